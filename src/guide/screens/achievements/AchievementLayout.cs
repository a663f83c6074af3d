/*
 * Builds the achievements tab as a fixed top above a scrolled body, then hands the parts that
 * change at run time to an AchievementScreen on the root object.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The achievements tab: its title, the search, and a card for each venue with its achievements.</summary>
public static class AchievementLayout
{
    public static UiObject Build()
    {
        // Starts with no children; it is passed with the Venue card builder to the SpawnObject
        // below.
        var list = Column(Space.M).Named("Venues");
        // EmptyNote returns it inactive, so it stays hidden until something activates it.
        var empty = EmptyNote("search_off", "NoAchievementsFound");
        var body = Column(Space.M, empty, list).Padding(new Insets(Space.L, 0, Space.L, Space.XL));
        var top = Column(Space.M,
                Words("Achievements", Typo.Display, maxLines: 1),
                Field(out var search, "SearchAchievements", "search"))
            .Padding(new Insets(Space.L, Space.XL, Space.L, Space.S));

        // Only the body is inside the scroll, so the title and search field stay put; FillHeight
        // gives the scroll the height that they leave.
        return Column(top, Scroll(out _, body).FillHeight().With(new ScrollElement(), out var scroll))
            .Named("Achievements screen")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new AchievementScreen
            {
                NameField = search,
                NoFound = empty,
                LocationCard = new SpawnObject(list, AchievementCardLayout.Venue),
                Scroll = scroll,
            });
    }
}
