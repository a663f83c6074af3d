/*
 * Picks a marker test from the command line and turns its outcome into an exit code. Drawn and
 * photographed pictures become a MarkerCases, whose frames have known answers, and go to
 * MarkerTable. A bare folder instead supplies its own lens, markers and frames: its library is
 * built through Prepare, each frame is searched, and the answers are written as JSON without being
 * judged here. Answers go to standard output and complaints to standard error, so a reader of the
 * JSON need not sift them.
 */
using System.Diagnostics;
using System.Text.Json;
using OpenCvSharp;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>How well and how fast markers are recognised: in drawn pictures, in a folder of photographs, or in outside cases.</summary>
internal static class MarkerBenchmark
{
    /// <summary>
    /// Plain shots of a marker; a third as many frames without one are added, so the unsorted run
    /// has 60 + 60 / 3 = 80 cases.
    /// </summary>
    private const int Frames = 60;

    /// <summary>One for each marker of the small library.</summary>
    private const int FramesPerChange = MarkerCases.SmallLibrary;

    /// <summary>
    /// A property that is missing or null raises a JsonException, so a lens without "fx" ends the
    /// run instead of searching with a focal length of 0.
    /// </summary>
    private static readonly JsonSerializerOptions s_json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>
    /// Gives 0 when done, 1 when files or their contents fail, and 2 for arguments that fit no
    /// case.
    /// </summary>
    public static int Run(string[] arguments)
    {
        try
        {
            switch (arguments)
            {
                case []:
                    MarkerTable.Print("Markers", new MarkerCases(MarkerCases.Drawn(), Frames, framesPerChange: FramesPerChange));
                    MarkerTable.Print("Unsorted markers", new MarkerCases(MarkerCases.Uncleaned(), Frames, copiesBehind: true));
                    return 0;
                case ["--drawn"]:
                    MarkerTable.Print("Markers", new MarkerCases(MarkerCases.Drawn(), Frames, framesPerChange: FramesPerChange));
                    return 0;
                case ["--unsorted"]:
                    MarkerTable.Print("Unsorted markers", new MarkerCases(MarkerCases.Uncleaned(), Frames, copiesBehind: true));
                    return 0;
                case ["--photographs", var folder]:
                    // Files are read lazily and unreadable ones dropped before MarkerCases counts,
                    // so they neither use up its limit of 220 nor help to reach its minimum of 40.
                    var photographs = Files(folder).Select(file => new Marker(file, Read(file))).Where(each => !each.Picture.Empty());
                    MarkerTable.Print("Photographed markers", new MarkerCases(photographs, 2 * Frames, framesPerChange: FramesPerChange));
                    return 0;
                case [var folder]:
                    AnswerCases(folder);
                    return 0;
                default:
                    Console.Error.WriteLine("Usage: ./bench markers [FOLDER | --drawn | --unsorted | --photographs FOLDER]");
                    return 2;
            }
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or JsonException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>Builds the library as the app does. Refusals go to standard error.</summary>
    public static MarkerRecogniser Prepare(IEnumerable<Marker> markers)
    {
        var library = new ReferenceImageLibrary();
        foreach (var (name, picture, width) in markers)
        {
            using var grey = new GreyImage(picture.Clone());
            // A refusal does not stop the loop, so the recogniser may know fewer markers than it
            // was given.
            if (library.Add(grey, name, width) is not AddImageStatus.Success and var status)
                Console.Error.WriteLine($"Marker {name} was refused: {status}");
        }
        return new MarkerRecogniser(library);
    }

    private static void AnswerCases(string folder)
    {
        var lens = Parse<Lens>(Path.Combine(folder, "camera.json"));
        var camera = new CameraIntrinsics(lens.Fx, lens.Fy, lens.Cx, lens.Cy);
        var recogniser = Prepare(Markers(folder));

        // The first readable frame is searched twice, the first time untimed, so that one-off
        // costs stay out of its figure.
        var isWarm = false;
        foreach (var file in Files(Path.Combine(folder, "frames")))
        {
            using var frame = new GreyImage(Read(file));
            if (frame.Width == 0)
                Console.Error.WriteLine($"{file} is not a picture.");
            else if (!isWarm)
                recogniser.Search(frame, camera);
            isWarm |= frame.Width > 0;

            var started = Stopwatch.GetTimestamp();
            var sighting = frame.Width == 0 ? null : recogniser.Search(frame, camera);
            var ms = Math.Round(Stopwatch.GetElapsedTime(started).TotalMilliseconds, 1);

            // The world's Y points up; the answers' points down.
            var corners = sighting?.Corners.Select(corner => new[] { corner.X, -corner.Y, corner.Z }) ?? [];
            // Every frame gets a line, even an unreadable one, which has a null marker and no
            // corners.
            Console.WriteLine(JsonSerializer.Serialize(new { frame = Path.GetFileName(file), marker = sighting?.Image.Name, corners, ms }));
        }
    }

    /// <summary>
    /// Each picture is disposed when the next is asked for, so use them one at a time, as Prepare
    /// does; a list of them would hold disposed pictures.
    /// </summary>
    private static IEnumerable<Marker> Markers(string folder)
    {
        foreach (var listed in Parse<Listed[]>(Path.Combine(folder, "markers.json")))
        {
            using var picture = Read(Path.Combine(folder, listed.File));
            yield return new Marker(listed.Name, picture, listed.Width);
        }
    }

    /// <summary>
    /// Ordinal order is the same on every machine, but puts "10.png" before "2.png".
    /// </summary>
    private static IEnumerable<string> Files(string folder) => Directory.GetFiles(folder).Order(StringComparer.Ordinal);

    /// <summary>
    /// Reads a picture file as the app reads a downloaded one: nothing when it is not a picture, and stood upright when the
    /// camera noted that it stored it on its side, since the lens given for the frames is that of the upright picture.
    /// </summary>
    private static Mat Read(string file)
    {
        using var texture = Texture2D.Decode(File.ReadAllBytes(file));
        if (texture?.Image is not { } image)
            return new Mat();
        using var grey = GreyImage.From(image);
        // The copy outlives grey, which is disposed on return.
        return grey.Pixels.Clone();
    }

    /// <summary>
    /// A file holding only the JSON null is reported here; one with no text at all raises a
    /// JsonException. Run turns both into exit code 1.
    /// </summary>
    private static T Parse<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(file), s_json) ?? throw new InvalidDataException($"{file} is empty.");

    private sealed record Listed(string Name, string File, float Width);

    private sealed record Lens(float Fx, float Fy, float Cx, float Cy);
}
