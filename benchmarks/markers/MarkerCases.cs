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
    public MarkerCases(IEnumerable<Marker> pictures, int frames)
    {
        Marker[] all = [.. pictures.Take(Strangers + LargeLibrary)];
        if (all.Length < Strangers + SmallLibrary)
            throw new InvalidDataException($"At least {Strangers + SmallLibrary} pictures are needed.");
        Markers = all[Strangers..];

        var photographer = new Photographer(Width, Height, Camera);
        for (var i = 0; i < frames; i++)
        {
            var marker = Markers[i % SmallLibrary];
            var corners = Place(marker.Picture, marker.Width);
            Add([(marker.Picture, corners)], new Answer(marker.Name, corners));
        }
        for (var i = 0; i < frames / 3; i++)
        {
            using var other = i % 3 == 0 ? Posters.LookAlike(Markers[i % SmallLibrary].Picture, -i) : all[i % Strangers].Picture.Clone();
            Add(i % 3 == 2 ? [] : [(other, Place(other, 0.4f))], null);
        }

        void Add((Mat, Vector3[])[] hung, Answer? truth) =>
            Cases.Add(new MarkerCase(photographer.Shoot(all[_random.Next(Strangers)].Picture, hung, _random), truth));
    }

    public static CameraIntrinsics Camera { get; } = CameraIntrinsics.FromFieldOfView(Width, Height, 65);

    public Marker[] Markers { get; }

    public List<MarkerCase> Cases { get; } = [];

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
