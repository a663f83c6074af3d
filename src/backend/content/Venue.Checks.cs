/*
 * Checks a venue's records against each other and passes what is wrong to the reader, which
 * gathers it, so one mistake does not hide the next. It has to run after Link has joined the
 * venues, as floors and wings depend on that, and before SetItemsAside, since the reader can
 * locate only nodes of documents it read itself.
 */
namespace Orvenda.Backend;

internal sealed partial class Venue
{
    /// <summary>Reports mistakes that no single value shows, and that would leave a visitor stuck.</summary>
    public void Check(ContentReader problems)
    {
        var floors = Floors.ToHashSet();
        foreach (var thing in Items.Concat(Markers).Concat(Coins).Concat(Beacons).Concat(Record.Records("NavMesh")))
        {
            // A thing that names no floor passes.
            if (thing.Text("floor") is { Length: > 0 } floor && !floors.Contains(floor))
                problems.Report(thing["floor"]!, $"the venue has no floor \"{floor}\"");
        }

        foreach (var marker in Markers.GroupBy(marker => marker.Text("name")).SelectMany(namesakes => namesakes.Skip(1)))
            problems.Report(marker["name"]!, "another marker of the venue has this name");

        foreach (var stage in Routes.SelectMany(route => route.Records("stages")))
            CheckStage(stage, problems);
    }

    private void CheckStage(JsonObject stage, ContentReader problems)
    {
        // A parent's route may use its wings' things, but a wing's route only its own.
        var whole = Wings.Prepend(this).ToList();
        foreach (var step in stage.Records("tasks").Prepend(stage))
        {
            RequireHere(step["worldItemId"], whole.SelectMany(venue => venue.Items));
            RequireHere(step["imageTargetId"], whole.SelectMany(venue => venue.Markers));
        }

        foreach (var quiz in stage.Records("quizzes"))
        {
            // The shortest list sets the limit: with 4 variants in one language and 3 in another,
            // only 0 to 2 pass.
            var variants = Languages.Codes.Min(language => quiz["variants"].In(language)!.AsArray().Count);
            if (quiz.Integer("correctIndex") is var index && (index < 0 || index >= variants))
                problems.Report(quiz["correctIndex"]!, $"expected the index of one of the {variants} variants, counted from 0");
        }

        void RequireHere(JsonNode? id, IEnumerable<JsonObject> records)
        {
            // An id of -1 counts as none.
            if (id is not null && (int)id != -1 && records.All(candidate => candidate.Id != (int)id))
                problems.Report(id, $"{id} belongs to another venue");
        }
    }
}
