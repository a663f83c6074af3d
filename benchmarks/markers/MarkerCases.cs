using OpenCvSharp;
using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>A library of markers, and frames that show one of its first few, a stranger, a look-alike or nothing.</summary>
internal sealed class MarkerCases
{
    public const int SmallLibrary = 20;
    public const int LargeLibrary = 200;

    private const int Strangers = 20;
    private const int Width = 720;
    private const int Height = 1280;

    private readonly Random _random = new(1);

    /// <param name="pictures">Unrelated pictures, enough for the small library and the strangers at least.</param>
    /// <param name="frames">The number of plain photographs of a marker.</param>
    /// <param name="copiesBehind">Whether copies of the small library's pictures also cover the wall behind.</param>
    /// <param name="framesPerChange">The number of photographs of a marker spoiled by each of the other changes.</param>
    public MarkerCases(IEnumerable<Marker> pictures, int frames, bool copiesBehind = false, int framesPerChange = 0)
    {
        Marker[] all = [.. pictures.Take(Strangers + LargeLibrary)];
        if (all.Length < Strangers + SmallLibrary)
            throw new InvalidDataException($"At least {Strangers + SmallLibrary} pictures are needed.");
        Markers = all[Strangers..];
        var copies = Markers[..SmallLibrary].Select(each => each with
        {
            Name = $"a copy of {each.Name}",
            Picture = Posters.SavedAgain(each.Picture),
        });
        Marker[] backdrops = [.. all[..Strangers], .. copiesBehind ? copies : []];

        var photographer = new Photographer(Width, Height, Camera);
        var changes = framesPerChange > 0 ? Change.All : [Change.AsShot];
        foreach (var change in changes)
        {
            for (var i = 0; i < (change == Change.AsShot ? frames : framesPerChange); i++)
            {
                var marker = Markers[i % SmallLibrary];
                var corners = Place(marker.Picture, marker.Width);
                Add([(marker.Picture, corners)], new Answer(marker.Name, corners), marker.Name, change);
            }
        }

        // Spoilt frames must not show a marker where there is none either.
        for (var i = 0; i < frames / 3 + (changes.Length - 1) * framesPerChange / 6; i++)
        {
            // The look-alike's middle is a picture of none of the libraries.
            using var other = i % 3 == 0
                ? Posters.LookAlike(Markers[i % SmallLibrary].Picture, Strangers + LargeLibrary + 1 + i)
                : all[i % Strangers].Picture.Clone();
            var shown = i % 3 == 0 ? $"a look-alike of {Markers[i % SmallLibrary].Name}" : all[i % Strangers].Name;
            Add(i % 3 == 2 ? [] : [(other, Place(other, 0.4f))], null, i % 3 == 2 ? "nothing" : shown, changes[i % changes.Length]);
        }

        void Add((Mat, Vector3[])[] hung, Answer? truth, string shown, Change change)
        {
            var backdrop = backdrops[_random.Next(backdrops.Length)];
            var frame = photographer.Shoot(backdrop.Picture, hung, change, _random);
            Cases.Add(new MarkerCase(frame, truth, $"{shown} before {backdrop.Name}, {change.Name}", change));
        }
    }

    public static CameraIntrinsics Camera { get; } = CameraIntrinsics.FromFieldOfView(Width, Height, 65);

    public Marker[] Markers { get; }

    public List<MarkerCase> Cases { get; } = [];

    /// <summary>
    /// Drawn pictures as they come when nobody has sorted them: some saved twice under two names, chessboards, and
    /// screenshots of one window, a few of them nearly blank.
    /// </summary>
    public static IEnumerable<Marker> Uncleaned()
    {
        Mat? last = null;
        for (var number = 1; number <= Strangers + LargeLibrary; number++)
        {
            var kind = number % 10;
            var picture = kind switch
            {
                5 when number > Strangers => Posters.SavedAgain(last!),
                6 => Posters.Chessboard(number),
                7 or 8 => Posters.Screenshot(number, number % 20 == 8 ? 1 : 8),
                9 => Posters.Draw(number, 30),
                _ => Posters.Draw(number),
            };
            last = picture;
            yield return new Marker(kind == 5 && number > Strangers ? $"{number}, a copy of {number - 1}" : $"{number}", picture)
            {
                Kind = kind switch
                {
                    4 or 5 when number > Strangers => "pairs",
                    6 => "boards",
                    7 or 8 => number % 20 == 8 ? "blank" : "windows",
                    9 => "sparse",
                    _ => "drawn",
                },
            };
        }
    }

    /// <summary>Drawn pictures; every fifth has little on it.</summary>
    public static IEnumerable<Marker> Drawn() =>
        Enumerable.Range(1, Strangers + LargeLibrary).Select(seed => new Marker($"{seed}", Posters.Draw(seed, seed % 5 == 0 ? 30 : 260)));

    /// <summary>From 0.7 to 2 m away, tilted by up to 55° about any axis, turned any way, and wholly in view.</summary>
    private Vector3[] Place(Mat picture, float width)
    {
        while (true)
        {
            var pixel = new Vector2(Between(0, Width), Between(0, Height));
            var sight = Vector3.Normalize(Camera.Ray(pixel));
            var rotation = Rotations.Look(sight) * Rotations.Euler(0, 0, Between(0, 360))
                * Rotations.Euler(Between(0, 55) - 90, 0, 0) * Rotations.Euler(0, Between(0, 360), 0);
            var corners = Photographer.Corners(picture, width, new Pose(sight * Between(0.7f, 2), rotation));
            if (corners.Select(Camera.Project).All(corner => corner is { X: > 0 and < Width, Y: > 0 and < Height }))
                return corners;
        }
    }

    private float Between(float least, float most) => float.Lerp(least, most, _random.NextSingle());
}
