/*
 * Loads a language's built-in table into a DATA component and checks what the static helpers
 * Phrases, Numbers, CategoryHeading and Utility write with it. Most of these helpers are not told
 * the language, so Data has to run first, and its loop must stay alive until the asserts are done.
 * The test of CutString needs neither.
 */
using System.Text.Json;

namespace Orvenda.Guide.Tests;

/// <summary>Floors, names and numbers as each language of the interface writes them, with its own built-in table.</summary>
public sealed class WordsTests
{
    /// <summary>
    /// Unknown has a table of its own here and does not fall back to Russian or English. The number
    /// 7.2651 is rounded to 7.27, and only the decimal separator differs by language.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, "2 этаж", "7,27", "Эскалатор: на 2 этаж")]
    [InlineData(SystemLanguage.English, "Floor 2", "7.27", "Take the escalator to floor 2")]
    [InlineData(SystemLanguage.Arabic, "الطابق 2", "7٫27", "استقل Escalator إلى الطابق 2")]
    [InlineData(SystemLanguage.Chinese, "2层", "7.27", "乘坐Escalator前往2层")]
    [InlineData(SystemLanguage.Unknown, "2 хут", "7,27", "Эскалатор: 2 хута")]
    [InlineData(SystemLanguage.Hindi, "मंज़िल 2", "7.27", "Escalator से मंज़िल 2 तक जाएँ")]
    public void Floors_rides_and_fractions_read_as_the_language_writes_them(SystemLanguage language, string floor, string size, string ride)
    {
        using var loop = new TestLoop();
        var data = Data(loop, language);
        var lift = language is SystemLanguage.Russian or SystemLanguage.Unknown ? "Эскалатор" : "Escalator";

        Assert.Equal(floor, Phrases.Floor("2"));
        Assert.Equal(size, Numbers.Decimal(7.2651, 2));
        // InSentence lowers the name in English only: the Arabic, Chinese and Hindi sentences keep
        // the capital of Escalator.
        Assert.Equal(ride, Utility.FillPlaceholders(data.LangValue("LocationARWayGoLift"), Phrases.InSentence(lift), "2"));
    }

    /// <summary>
    /// A capital after the first letter marks a proper name: "Tower lift" has none and is lowered,
    /// while "Lift B", "Swan Pond" and "ATM" stay as they are.
    /// </summary>
    [Theory]
    [InlineData("Escalator", "escalator")]
    [InlineData("Tower lift", "tower lift")]
    [InlineData("Lift B", "Lift B")]
    [InlineData("Swan Pond", "Swan Pond")]
    [InlineData("ATM", "ATM")]
    public void An_english_sentence_lowers_a_common_name_and_keeps_a_proper_one(string name, string inSentence)
    {
        using var loop = new TestLoop();
        Data(loop, SystemLanguage.English);

        Assert.Equal(inSentence, Phrases.InSentence(name));
    }

    /// <summary>
    /// English endings follow the spelling, as in Gallery to Galleries and church to churches, and
    /// the first letter is raised. The Russian type of two words keeps its singular, as do the
    /// Chinese and Hindi ones.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "museum", "Museums")]
    [InlineData(SystemLanguage.English, "Gallery", "Galleries")]
    [InlineData(SystemLanguage.English, "Science church", "Science churches")]
    [InlineData(SystemLanguage.Russian, "Музей", "Музеи")]
    [InlineData(SystemLanguage.Russian, "Парк", "Парки")]
    [InlineData(SystemLanguage.Russian, "Форум", "Форумы")]
    [InlineData(SystemLanguage.Russian, "Оранжерея", "Оранжереи")]
    [InlineData(SystemLanguage.Russian, "Усадьба", "Усадьбы")]
    [InlineData(SystemLanguage.Russian, "Кафе", "Кафе")]
    [InlineData(SystemLanguage.Russian, "Старый парк", "Старый парк")]
    [InlineData(SystemLanguage.Unknown, "Музей", "Музейсем")]
    [InlineData(SystemLanguage.Arabic, "متحف", "متاحف")]
    [InlineData(SystemLanguage.Arabic, "حديقة", "حدائق")]
    [InlineData(SystemLanguage.Chinese, "博物馆", "博物馆")]
    [InlineData(SystemLanguage.Hindi, "संग्रहालय", "संग्रहालय")]
    public void A_group_heading_names_its_venue_type_in_the_plural(SystemLanguage language, string type, string heading)
    {
        using var loop = new TestLoop();
        Data(loop, language);

        Assert.Equal(heading, CategoryHeading.Of(type));
    }

    /// <summary>
    /// Here the dots count towards the limit, unlike in SafeArea.TrimString: 4 characters leave one
    /// letter and three dots. With 10, the seven left are "Bones, ", whose blank and comma are
    /// dropped. A text that just fits is not cut.
    /// </summary>
    [Theory]
    [InlineData("The river town. Begin with the mammoth", 18, "The river town...")]
    [InlineData("Bones, shells", 10, "Bones...")]
    [InlineData("Six units", 4, "S...")]
    [InlineData("abc", 3, "abc")]
    public void A_cut_text_has_one_set_of_dots_even_after_a_full_stop(string text, int characters, string cut) =>
        Assert.Equal(cut, Utility.CutString(text, characters, true));

    /// <summary>
    /// The language is set before LangCode is read, because that code picks the table to load.
    /// </summary>
    private static DATA Data(TestLoop loop, SystemLanguage language)
    {
        var data = loop.Add(new SceneObject("Data")).Add(new DATA());
        data.CurrentLanguage = language;
        data.Translates = JsonSerializer.Deserialize<Dictionary<string, string>>(DATA.BuiltInTable(data.LangCode))!;
        return data;
    }
}
