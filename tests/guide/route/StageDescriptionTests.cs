/*
 * Reads a stage from JSON and checks that its description follows the current language, falling
 * back to English when that translation is absent.
 */
using Orvenda.Collections;

namespace Orvenda.Guide.Tests.Routes;

public sealed class StageDescriptionTests
{
    [Theory]
    [InlineData("""{"en": "The hall of clocks", "hi": "घड़ियों का कक्ष"}""", SystemLanguage.Hindi, "घड़ियों का कक्ष")]
    [InlineData("""{"en": "The hall of clocks"}""", SystemLanguage.Hindi, "The hall of clocks")]
    [InlineData("""{"en": "The hall of clocks", "ru": "Зал часов"}""", SystemLanguage.Russian, "Зал часов")]
    public void A_stage_tells_its_story_in_hindi_or_else_in_english(string description, SystemLanguage language, string shown)
    {
        using var loop = new TestLoop();
        // The stage is never handed this object; the language reaches it only through the DATA in
        // the loop.
        var data = loop.Add(new SceneObject("Data")).Add(new DATA());
        data.CurrentLanguage = language;

        // With two dollar signs, single braces stay literal JSON.
        var stage = Json.Read<Stage>($$"""{"id": 1, "title": "Clocks", "description": {{description}}}""")!;

        Assert.Equal(shown, stage.description.GetDescription());
    }
}
