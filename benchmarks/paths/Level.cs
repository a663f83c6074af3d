/*
 * Builds the whole level in the constructor, where the order of the steps matters. Floors come
 * first, then the wells for stairs and ramps are cut into them, and only then do ground and
 * ceilings become mesh. Room walls, scattered pillars and stands come late, because they look for
 * tiles that _taken leaves free and mark those they use. One seeded generator serves all random
 * choices, so adding or moving a draw changes what is built after it. Upright faces made through
 * Face go into both Mesh and Walls, which keeps the two in step.
 */
namespace Orvenda.Benchmarks;

/// <summary>
/// A made-up building of several storeys round a hall open to the roof, given whole as a level's mesh is: floors in square
/// tiles, ceilings, a roof, outer and inner walls with doors, railings, stairs and ramps in walled wells, bridges and
/// balconies over the hall, pillars, display stands and wall ledges. Beside the mesh it keeps the ground that it was made
/// of and the feet of what stands on it, so that paths over it can be checked.
/// </summary>
internal sealed class Level
{
    public const float Slab = 0.4f;
    private const float WallThickness = 0.2f;
    private const float RailHeight = 1;
    private const float DoorHeight = 2.2f;
    private const float Rise = 0.2f;

    private readonly Random _random;
    private readonly int _width;
    private readonly int _depth;
    private readonly int _storeys;
    private readonly float _storeyHeight;
    /// <summary>
    /// Indexed by storey, x and z, in tiles of one metre. An entry is null where there is no
    /// ground, as in the open hall or above a flight or ramp.
    /// </summary>
    private readonly Patch?[,,] _ground;
    private readonly bool[,,] _taken;
    private readonly (int X0, int Z0, int X1, int Z1) _hall;

    private Level(int seed, int width, int depth, int storeys, float storeyHeight)
    {
        (_random, _width, _depth, _storeys, _storeyHeight) = (new Random(seed), width, depth, storeys, storeyHeight);
        _ground = new Patch?[storeys, width, depth];
        _taken = new bool[storeys, width, depth];
        // The upper bounds are exclusive. At 48 by 32 the hall covers x 14 to 32 and z 8 to 23.
        _hall = ((int)(width * 0.3), depth / 4, (int)(width * 0.7), depth * 3 / 4);

        LayFloors();
        for (var storey = 0; storey + 1 < storeys; storey++)
        {
            // A storey height of 4 has 20 risers, which gives a run of 6 and treads 0.3 deep. The
            // wells of each storey are shifted in Z, flights by 4 and ramps by 3, because a well
            // right over another would put ground back into the opening that the lower one needs.
            var run = (int)Math.Ceiling(Risers * 0.3);
            Stairs(storey, 2, 2 + 4 * storey, run);
            Ramp(storey, width - 2 - 4 * (int)storeyHeight, depth - 4 - 3 * storey, 4 * (int)storeyHeight);
        }
        foreach (var patch in Patches)
            AddGround(patch);
        AddCeilings();
        AddOuterWalls();
        AddRailings();
        for (var storey = 0; storey < storeys; storey++)
        {
            AddRoomWalls(storey);
            AddPillars(storey);
            AddStands(storey);
        }
        AddWallLedges();
    }

    public Floor Mesh { get; } = new();

    /// <summary>The ground that can be walked on, stands and ledges aside.</summary>
    public IEnumerable<Patch> Patches => _ground.Cast<Patch?>().OfType<Patch>();

    /// <summary>The feet of the walls, railings, pillars and stands.</summary>
    public List<Barrier> Walls { get; } = [];

    /// <summary>The points under a wall ledge, which is too narrow to stand on, from which the floor lies far below.</summary>
    public List<Vector3> OnLedges { get; } = [];

    public int Width => _width;

    public int Depth => _depth;

    public int Storeys => _storeys;

    public float StoreyHeight => _storeyHeight;

    /// <summary>
    /// The top tread meets the floor above when the storey height is a multiple of Rise, as 4 is
    /// with 20 steps.
    /// </summary>
    private int Risers => (int)Math.Round(_storeyHeight / Rise);

    public static Level Generate(int seed, int width = 48, int depth = 32, int storeys = 3, float storeyHeight = 4) =>
        new(seed, width, depth, storeys, storeyHeight);

    /// <summary>
    /// Outside the building the answer is null, the same as for a hole, so callers may ask about
    /// the neighbours of edge tiles without a check of their own.
    /// </summary>
    public Patch? GroundAt(int storey, int x, int z) =>
        storey >= 0 && storey < _storeys && x >= 0 && x < _width && z >= 0 && z < _depth ? _ground[storey, x, z] : null;

    private bool InHall(int x, int z) => x >= _hall.X0 && x < _hall.X1 && z >= _hall.Z0 && z < _hall.Z1;

    /// <summary>
    /// Bridges are two tiles wide and cross the hall along X on odd storeys and along Z on even
    /// ones. The ends of the hall are not tested, so the result means something only together with
    /// InHall.
    /// </summary>
    private bool OnBridge(int storey, int x, int z) => storey % 2 == 1
        ? z >= (_hall.Z0 + _hall.Z1) / 2 - 1 && z < (_hall.Z0 + _hall.Z1) / 2 + 1
        : x >= (_hall.X0 + _hall.X1) / 2 - 1 && x < (_hall.X0 + _hall.X1) / 2 + 1;

    private void LayFloors()
    {
        for (var storey = 0; storey < _storeys; storey++)
        {
            for (var x = 0; x < _width; x++)
            {
                for (var z = 0; z < _depth; z++)
                {
                    if (storey == 0 || !InHall(x, z) || OnBridge(storey, x, z))
                        _ground[storey, x, z] = new Patch(storey, x, z, storey * _storeyHeight);
                }
            }
        }
    }

    /// <summary>A flight two metres wide rising along X, in a well walled up to the railing of the storey above.</summary>
    private void Stairs(int storey, int x0, int z0, int run)
    {
        var bottom = storey * _storeyHeight;
        // The ground is kept as a smooth slope although the mesh has steps. Over a run of 6 it
        // climbs 0.667 a metre and passes through the far edge of each tread.
        var slope = _storeyHeight / run;
        for (var x = x0; x < x0 + run; x++)
        {
            for (var z = z0; z < z0 + 2; z++)
                Sink(storey, x, z, new Patch(storey, x, z, bottom + slope * (x - x0), SlopeX: slope, IsFlight: true));
        }

        var tread = (float)run / Risers;
        for (var step = 0; step < Risers; step++)
        {
            var (from, to, height) = (x0 + step * tread, x0 + (step + 1) * tread, bottom + (step + 1) * Rise);
            Mesh.AddQuad(new(from, height, z0), new(from, height, z0 + 2), new(to, height, z0 + 2), new(to, height, z0));
            // Risers go into the mesh alone, as an entry in Walls would put a barrier across the
            // flight.
            Mesh.AddQuad(new(from, height - Rise, z0), new(from, height - Rise, z0 + 2), new(from, height, z0 + 2),
                new(from, height, z0));
        }
        Well(storey, x0, z0, run, fromHigh: false);
    }

    /// <summary>A ramp two metres wide rising towards lower X at one in four, in a well like a flight's.</summary>
    private void Ramp(int storey, int x0, int z0, int run)
    {
        var top = (storey + 1) * _storeyHeight;
        // A height of 4 over a run of 16 gives 0.25. The ground falls from the upper floor at x0
        // to the lower one at x0 + run, hence the negative SlopeX.
        var slope = _storeyHeight / run;
        for (var x = x0; x < x0 + run; x++)
        {
            for (var z = z0; z < z0 + 2; z++)
                Sink(storey, x, z, new Patch(storey, x, z, top - slope * (x - x0), SlopeX: -slope));
        }
        Well(storey, x0, z0, run, fromHigh: true);
    }

    /// <summary>
    /// The patch replaces the floor of the lower storey, and the tile above it is removed to open
    /// the way up. There must be a storey above, which the constructor's loop ensures.
    /// </summary>
    private void Sink(int storey, int x, int z, Patch patch)
    {
        (_ground[storey, x, z], _ground[storey + 1, x, z]) = (patch, null);
        _taken[storey, x, z] = _taken[storey + 1, x, z] = true;
    }

    /// <summary>
    /// The side walls rise past the upper floor and serve there as railings. The wall at the high
    /// end stops below the slab, so that one can step off onto the upper floor. The low end is open
    /// below and has a rail above, where the upper floor ends at the opening.
    /// </summary>
    private void Well(int storey, int x0, int z0, int run, bool fromHigh)
    {
        var (bottom, top) = (storey * _storeyHeight, (storey + 1) * _storeyHeight);
        Box(x0, z0 - WallThickness, x0 + run, z0, bottom, top + RailHeight);
        Box(x0, z0 + 2, x0 + run, z0 + 2 + WallThickness, bottom, top + RailHeight);
        var (highEnd, lowEnd) = fromHigh ? (x0, x0 + run) : (x0 + run, x0);
        var beyond = fromHigh ? highEnd - WallThickness : highEnd;
        Box(beyond, z0, beyond + WallThickness, z0 + 2, bottom, top - Slab);
        Rail(lowEnd, z0, lowEnd, z0 + 2, top);
        // A margin of one tile on both storeys keeps room walls, scattered pillars and stands from
        // blocking the ways in and out.
        for (var z = z0 - 1; z <= z0 + 2; z++)
        {
            for (var x = x0 - 1; x <= x0 + run; x++)
            {
                if (x >= 0 && x < _width && z >= 0 && z < _depth)
                    _taken[storey, x, z] = _taken[storey + 1, x, z] = true;
            }
        }
    }

    private void AddGround(Patch patch)
    {
        // Flights have their own treads and risers.
        if (patch.IsFlight)
            return;

        // Corner heights come from the patch, so the quads of a ramp tilt. The order of the
        // corners decides which way a quad faces, and here it runs opposite to that of the
        // ceilings.
        Vector3 At(int dx, int dz) => new(patch.X + dx, (float)patch.HeightAt(patch.X + dx, patch.Z + dz), patch.Z + dz);
        Mesh.AddQuad(At(0, 0), At(0, 1), At(1, 1), At(1, 0));
    }

    /// <summary>The undersides of the storeys above the first, and the roof over all, in strips.</summary>
    private void AddCeilings()
    {
        for (var storey = 1; storey <= _storeys; storey++)
        {
            var height = storey * _storeyHeight - Slab;
            for (var z = 0; z < _depth; z++)
            {
                // The body alone moves x, past a tile without level ground or to the end of a
                // strip. Level tiles 0 to 13 followed by a hole give a single quad from 0 to 14.
                for (var x = 0; x < _width;)
                {
                    if (storey < _storeys && GroundAt(storey, x, z) is not { IsLevel: true })
                    {
                        x++;
                        continue;
                    }
                    var start = x;
                    while (x < _width && (storey == _storeys || GroundAt(storey, x, z) is { IsLevel: true }))
                        x++;
                    Mesh.AddQuad(new(start, height, z), new(x, height, z), new(x, height, z + 1), new(start, height, z + 1));
                }
            }
        }

        var roof = _storeys * _storeyHeight;
        Mesh.AddQuad(new(0, roof, 0), new(0, roof, _depth), new(_width, roof, _depth), new(_width, roof, 0));
    }

    private void AddOuterWalls()
    {
        var top = _storeys * _storeyHeight;
        // The walls stand outside the tiles, with their inner faces on the edge of the floor. The
        // two along X are longer by the thickness at each end, which closes the corners.
        Box(-WallThickness, -WallThickness, _width + WallThickness, 0, 0, top);
        Box(-WallThickness, _depth, _width + WallThickness, _depth + WallThickness, 0, top);
        Box(-WallThickness, 0, 0, _depth, 0, top);
        Box(_width, 0, _width + WallThickness, _depth, 0, top);
    }

    /// <summary>Most edges over the hall have a railing; the rest are bare ledges.</summary>
    private void AddRailings()
    {
        for (var storey = 1; storey < _storeys; storey++)
        {
            var height = storey * _storeyHeight;
            for (var x = 0; x < _width; x++)
            {
                for (var z = 0; z < _depth; z++)
                {
                    if (GroundAt(storey, x, z) is not { IsLevel: true } || !InHallOrNextToIt(x, z))
                        continue;
                    foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                    {
                        // The draw comes last, so it is made only for a real drop, where the
                        // neighbour lies in the hall and has no ground. About one in five of these
                        // stays bare. Drawing earlier would shift the random sequence for all that
                        // follows.
                        if (!InHall(x + dx, z + dz) || GroundAt(storey, x + dx, z + dz) is not null || _random.NextDouble() < 0.2)
                            continue;
                        // This is the middle of the shared edge: from tile (13, 10) towards x 14
                        // it is (14, 10.5), and the rail runs from (14, 10) to (14, 11).
                        var (cx, cz) = (x + 0.5 + dx * 0.5, z + 0.5 + dz * 0.5);
                        Rail(cx - Math.Abs(dz) * 0.5, cz - Math.Abs(dx) * 0.5, cx + Math.Abs(dz) * 0.5, cz + Math.Abs(dx) * 0.5,
                            height);
                    }
                }
            }
        }
    }

    private bool InHallOrNextToIt(int x, int z) =>
        x >= _hall.X0 - 1 && x <= _hall.X1 && z >= _hall.Z0 - 1 && z <= _hall.Z1;

    /// <summary>Walls across each wing, with a door every seven metres or so and a lintel over each.</summary>
    private void AddRoomWalls(int storey)
    {
        var (bottom, top) = (storey * _storeyHeight, (storey + 1) * _storeyHeight - Slab);
        int Jitter() => _random.Next(-1, 2);
        foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(0, _hall.X0), (_hall.X1, _width)])
        {
            // The wall along Z comes first and marks its tiles, so the cross walls, tested
            // afterwards, stop a tile short of it on either side. At a depth of 32 they lie near
            // 8, 16 and 24.
            List<(bool AlongX, int Line, int From, int To)> lines = [(false, (from + to) / 2 + Jitter(), 0, _depth)];
            for (var z = _depth / 4; z < _depth; z += _depth / 4)
                lines.Add((true, z + Jitter(), from, to));

            foreach (var (alongX, line, start, end) in lines)
            {
                bool IsOpen(int at) => alongX
                    ? IsFreeFloor(storey, at, line - 1) && IsFreeFloor(storey, at, line)
                    : IsFreeFloor(storey, line - 1, at) && IsFreeFloor(storey, line, at);

                for (var at = start; at < end;)
                {
                    if (!IsOpen(at))
                    {
                        at++;
                        continue;
                    }
                    var first = at;
                    while (at < end && IsOpen(at))
                        at++;
                    if (at - first >= 4)
                        WallWithDoors(alongX, line, first, at, bottom, top);
                }
            }
        }
    }

    private bool IsFreeFloor(int storey, int x, int z) =>
        GroundAt(storey, x, z) is { IsLevel: true } && !_taken[storey, x, z] && !InHall(x, z);

    private void WallWithDoors(bool alongX, int line, int first, int last, float bottom, float top)
    {
        var doors = Math.Max(1, (last - first) / 7);
        var span = (last - first) / doors;
        var piece = first;
        for (var door = 0; door < doors; door++)
        {
            // The opening starts at least 3 before the end of its span, so with its width of 2 a
            // metre of wall is left before the next span. A stretch of 14 has two spans of 7, with
            // offsets from 0 to 4. The shortest stretch passed in, 4 tiles, has one span with
            // offsets 0 and 1.
            var opening = first + door * span + _random.Next(0, span - 2);
            Piece(piece, opening, bottom, top);
            Piece(opening, opening + 2, bottom + DoorHeight, top);
            piece = opening + 2;
        }
        Piece(piece, last, bottom, top);

        // Tiles on both sides are taken, along the doorways too and one beyond each end, so that
        // no pillar or stand is put in front of a door.
        for (var at = first - 1; at <= last; at++)
        {
            for (var side = -1; side <= 0; side++)
                Take(alongX ? at : line + side, alongX ? line + side : at);
        }

        void Piece(int from, int to, float low, float high)
        {
            // A door at the very start of the wall leaves an empty piece before it.
            if (from >= to)
                return;
            var half = WallThickness / 2;
            if (alongX)
                Box(from, line - half, to, line + half, low, high);
            else
                Box(line - half, from, line + half, to, low, high);
        }

        void Take(int x, int z)
        {
            var storey = (int)Math.Round(bottom / _storeyHeight);
            if (x >= 0 && x < _width && z >= 0 && z < _depth)
                _taken[storey, x, z] = true;
        }
    }

    /// <summary>A grid of pillars in the hall, up to whatever is over them, and pillars scattered in the rooms.</summary>
    private void AddPillars(int storey)
    {
        var bottom = storey * _storeyHeight;
        if (storey == 0)
        {
            for (var x = _hall.X0 + 1; x < _hall.X1 - 1; x += 3)
            {
                for (var z = _hall.Z0 + 1; z < _hall.Z1 - 1; z += 3)
                {
                    // The range starts at 1, so 0 can only mean that nothing is overhead, and the
                    // pillar goes up to the roof: 11.6 for three storeys of 4, against 3.6 under
                    // the bridge of storey 1.
                    var over = Enumerable.Range(1, _storeys - 1).FirstOrDefault(above => GroundAt(above, x, z) is not null);
                    Pillar(0, x, z, (over == 0 ? _storeys : over) * _storeyHeight - Slab);
                }
            }
        }

        // This counts tries, not pillars: 51 at 48 by 32, of which those without free floor on all
        // eight sides are dropped.
        for (var tries = 0; tries < _width * _depth / 30; tries++)
        {
            var (x, z) = (_random.Next(1, _width - 1), _random.Next(1, _depth - 1));
            var isClear = true;
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dz = -1; dz <= 1; dz++)
                    isClear &= IsFreeFloor(storey, x + dx, z + dz);
            }
            if (isClear)
                Pillar(storey, x, z, bottom + _storeyHeight - Slab);
        }
    }

    private void Pillar(int storey, int x, int z, float top)
    {
        var sides = _random.NextDouble() < 0.5 ? 4 : 8;
        var radius = 0.25 + _random.NextDouble() * 0.2;
        // The centre shifts by at most 0.1 and the radius stays below 0.45, so a pillar reaches
        // less than 0.05 beyond its tile.
        var (cx, cz) = (x + 0.5 + (_random.NextDouble() - 0.5) * 0.2, z + 0.5 + (_random.NextDouble() - 0.5) * 0.2);
        var turn = _random.NextDouble();
        var bottom = storey * _storeyHeight;
        for (var side = 0; side < sides; side++)
        {
            double Angle(int at) => 2 * Math.PI * (at + turn) / sides;
            var (x1, z1) = (cx + radius * Math.Cos(Angle(side)), cz + radius * Math.Sin(Angle(side)));
            var (x2, z2) = (cx + radius * Math.Cos(Angle(side + 1)), cz + radius * Math.Sin(Angle(side + 1)));
            Face(x1, z1, x2, z2, bottom, top);
        }
        _taken[storey, x, z] = true;
    }

    /// <summary>Display stands too high to step onto, whose tops are floor that cannot be reached.</summary>
    private void AddStands(int storey)
    {
        var bottom = storey * _storeyHeight;
        for (var tries = 0; tries < _width * _depth / 80; tries++)
        {
            var (x, z) = (_random.Next(1, _width - 2), _random.Next(1, _depth - 1));
            if (!IsFreeFloor(storey, x, z) || !IsFreeFloor(storey, x + 1, z))
                continue;
            var top = bottom + 0.6f + (float)_random.NextDouble() * 0.6f;
            var (x0, z0, x1, z1) = (x + 0.2f, z + 0.3f, x + 1.8f, z + 0.7f);
            Box(x0, z0, x1, z1, bottom, top);
            // Box makes the sides alone, so the top is added here. It goes into the mesh and not
            // into _ground, so Patches does not offer it.
            Mesh.AddQuad(new(x0, top, z0), new(x0, top, z1), new(x1, top, z1), new(x1, top, z0));
            _taken[storey, x, z] = _taken[storey, x + 1, z] = true;
        }
    }

    /// <summary>Ledges a hand wide along the far outer wall, a storey and a half up, too narrow to stand on.</summary>
    private void AddWallLedges()
    {
        var height = 1.5f * _storeyHeight;
        var (x0, x1, z1) = (_hall.X0, _hall.X1, (float)_depth);
        var z0 = z1 - 0.3f;
        // Both quads go straight to the mesh, so the ledge appears neither in Walls nor in
        // Patches.
        Mesh.AddQuad(new(x0, height, z0), new(x0, height, z1), new(x1, height, z1), new(x1, height, z0));
        Mesh.AddQuad(new(x0, height - 0.2f, z0), new(x0, height, z0), new(x1, height, z0), new(x1, height - 0.2f, z0));
        for (var x = x0 + 1; x < x1; x += 4)
            OnLedges.Add(new(x, height + 0.05f, z1 - 0.15f));
    }

    private void Rail(double x1, double z1, double x2, double z2, float floor) => Face(x1, z1, x2, z2, floor, floor + RailHeight);

    /// <summary>A block from one corner to another, seen from above, standing from one height to another.</summary>
    private void Box(double x0, double z0, double x1, double z1, float bottom, float top)
    {
        Face(x0, z0, x1, z0, bottom, top);
        Face(x1, z0, x1, z1, bottom, top);
        Face(x1, z1, x0, z1, bottom, top);
        Face(x0, z1, x0, z0, bottom, top);
    }

    private void Face(double x1, double z1, double x2, double z2, float bottom, float top)
    {
        // The mesh gets the coordinates as floats, while the barrier keeps the doubles. A face has
        // no thickness; solid things are made of several.
        var (a, b) = (new Vector3((float)x1, 0, (float)z1), new Vector3((float)x2, 0, (float)z2));
        Mesh.AddQuad(a with { Y = bottom }, b with { Y = bottom }, b with { Y = top }, a with { Y = top });
        Walls.Add(new Barrier(x1, z1, x2, z2, bottom, top, IsDrop: false));
    }
}
