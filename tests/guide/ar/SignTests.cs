/*
 * Checks the signs that stand for items in AR: their size, cut titles, schedule tags and what a
 * tap on them does. Signs are built from WorldItemTemplates and filled from a Record. Tests that
 * go through WorldItemObject put a DATA object into the scene first, while those that fill a
 * WorldItemAR directly do without it. After filling, UpdateObject applies size and visibility, so
 * it has to be called before either is checked.
 */
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.AR;

public sealed class SignTests
{
    [Fact]
    public void Every_template_fills_from_a_record_and_floats_at_its_size()
    {
        using var loop = new TestLoop();
        loop.Add(new SceneObject().With(new DATA()));
        foreach (var type in WorldItemTemplates.Types)
        {
            var made = loop.Add(WorldItemTemplates.Build(type));
            var item = made.Get<WorldItemObject>();
            item.FillItem(Record(type, "Hall of clocks", floating: true), -1);
            item.UpdateObject(isFar: false, isVisible: true, isFloatPointEnabled: true);

            // In float mode the size depends on the type alone: 0.5 for sign types and 0.8 for the
            // rest.
            var size = WorldItemObject.SignTypes.Contains(type) ? 0.5f : 0.8f;
            Assert.Equal(new Vector3(size), item.DetachObject!.LocalScale);
            Assert.NotEmpty(item.ARObjects);
            made.Destroy();
        }
        loop.Step();
    }

    /// <summary>
    /// The dots count towards the length: "Clocks..." has nine characters against a limit of ten.
    /// "Clockwork", also nine, fits whole, and -1 sets no limit.
    /// </summary>
    public static TheoryData<int, string, string> Titles => new()
    {
        { 10, "Clocks of the northern towns", "Clocks..." },
        { 10, "Clockwork", "Clockwork" },
        { -1, "Clocks of the northern towns", "Clocks of the northern towns" },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_long_title_is_cut_to_the_signs_length(int length, string name, string shown)
    {
        using var loop = new TestLoop();
        var view = loop.Add(WorldItemTemplates.Build("default")).FindInChildren<WorldItemAR>().Single();
        view.TitleLength = length;

        view.FillItem(null, Record("default", name));

        Assert.Equal(shown, view.TitleText!.Text);
    }

    [Fact]
    public void A_hall_shows_its_schedule_in_three_tags_and_hides_those_it_has_no_part_for()
    {
        using var loop = new TestLoop();
        var view = loop.Add(WorldItemTemplates.Build("Hall")).FindInChildren<WorldItemAR>().Single();

        view.FillItem(null, Record("Hall", "Hall", schedule: "Saturday / 10:00 / The history of the tower clock and its makers"));
        // The schedule is split at its slashes, one part to a tag. The first tag keeps seven
        // characters and shows no dots, so "Saturday" loses its last letter; the third keeps 21
        // and adds dots.
        Assert.Equal(["Saturda", "10:00", "The history of the to..."], new[] { view.Tag1, view.Tag2, view.Tag3 }.Select(tag => tag!.Text));

        // The same view is filled again, so tags two and three, shown a moment ago, must be hidden
        // and not keep their old text on view.
        view.FillItem(null, Record("Hall", "Hall", schedule: "Sunday"));
        Assert.Equal([true, false, false], new[] { view.Tag1, view.Tag2, view.Tag3 }.Select(tag => Pill(tag!).IsActive));
    }

    [Fact]
    public void Outside_float_mode_a_sign_takes_a_sixth_of_its_detach_distance()
    {
        using var loop = new TestLoop();
        loop.Add(new SceneObject().With(new DATA()));
        var item = loop.Add(WorldItemTemplates.Build("SignText")).Get<WorldItemObject>();
        var record = Record("SignText", "Tower");
        record.detachDistance = 3;
        item.FillItem(record, -1);

        item.UpdateObject(isFar: false, isVisible: true, isFloatPointEnabled: false);
        // A detach distance of 3 divided by six gives 0.5.
        Assert.Equal(new Vector3(0.5f), item.DetachObject!.LocalScale);

        // An open menu hides the item, but only at the next UpdateObject.
        ARScreens.OnMenuToggled.Invoke(true);
        item.UpdateObject(isFar: false, isVisible: true, isFloatPointEnabled: false);
        Assert.False(item.DetachObject.IsActive);
        // The event is shared, so the menu is closed again for the tests that follow.
        ARScreens.OnMenuToggled.Invoke(false);
    }

    [Theory]
    [InlineData("default", true)]
    [InlineData("Model", true)]
    [InlineData("Hall", false)]
    [InlineData("Lift", false)]
    public void Only_a_tap_on_a_plain_or_model_items_sign_completes_its_sub_achievement(string type, bool completes)
    {
        using var device = new TestDevice();
        var loop = device.Loop;
        var data = new DATA { AllSubAchievements = [new SubAchievement { id = 5 }] };
        loop.Add(new SceneObject().With(data));
        var item = loop.Add(WorldItemTemplates.Build(type)).Get<WorldItemObject>();
        var record = Record(type, "Tower");
        // The 5 ties the item to the sub-achievement with that id in DATA.
        item.FillItem(record, 5);
        List<int> completed = [];
        // Held in a variable so that the very delegate that was added is the one removed.
        Action<SubAchievement> listen = sub => completed.Add(sub.id);
        Loader.OnSubAchievementsComplete.AddListener(listen);
        try
        {
            item.ARObjects[0].HandleClick(record);
        }
        finally
        {
            Loader.OnSubAchievementsComplete.RemoveListener(listen);
        }

        // No backend is set up here, so the report that follows the announcement fails; the announcement is the point.
        loop.TakeUnhandled();

        Assert.Equal(completes ? [5] : [], completed);
    }

    /// <summary>
    /// A tag is hidden by switching off the label's parent, so that object's state is the one to
    /// check.
    /// </summary>
    private static SceneObject Pill(Label tag) => tag.Owner.Parent!;

    /// <summary>
    /// Types without a case of their own, such as "SignText", get the Default content type.
    /// </summary>
    private static ItemObject Record(string type, string name, bool floating = false, string schedule = "") => new()
    {
        id = 3,
        name = name,
        itemType = type,
        floatingPoint = floating,
        schedule = schedule,
        descriptionShort = "Three hundred clocks tick in one room.",
        tags = ["clocks"],
        displayItemType = type switch
        {
            "Hall" => ItemObject.ContentType.Hall,
            "Lift" => ItemObject.ContentType.Lift,
            "Model" => ItemObject.ContentType.Model,
            _ => ItemObject.ContentType.Default,
        },
    };
}
