/*
 * Gives endpoints checked values from one request: the user, the language, route segments and body
 * fields. Each member reads the request only when asked, so an endpoint that uses Visitor serves
 * guests, while one that uses User turns them away. The body readers go through Field and then
 * check the kind and range of the value, so callers need not check those again.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Orvenda.Backend;

/// <summary>One request, as endpoints see it. Anything missing or malformed ends it with a <see cref="Refusal"/>.</summary>
/// <param name="Visitor">Who sent the request; null for a guest.</param>
internal sealed record Call(HttpRequest Request, JsonElement Body, User? Visitor, DateTime Today)
{
    public User User => Visitor ?? throw Refusal.Unauthorized("Sign in first.");

    /// <summary>
    /// An unknown code is refused, not replaced by the default. A repeated parameter is joined with
    /// a comma, and so is refused too.
    /// </summary>
    public string Language => (string?)Request.Query["language"] switch
    {
        null or "" => Languages.Default,
        var code when Languages.Codes.Contains(code) => code,
        _ => throw Refusal.BadRequest($"The language must be one of {string.Join(", ", Languages.Codes)}."),
    };

    public string Segment(string name) => (string?)Request.RouteValues[name] ?? "";

    /// <summary>
    /// Only plain digits pass, so the result is never negative: "12" gives 12, while "-1", "+1" and
    /// "3000000000" are not found.
    /// </summary>
    public int Id(string name) => int.TryParse(Segment(name), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        ? id
        : throw Refusal.NotFound($"such {name}");

    public int Integer(string key) => ToInteger(Field(key), $"\"{key}\" must be a whole number.");

    /// <summary>
    /// One bad element refuses the whole list; an empty list is accepted.
    /// </summary>
    public int[] Integers(string key)
    {
        var complaint = $"\"{key}\" must be a list of whole numbers.";
        return Field(key) is { ValueKind: JsonValueKind.Array } list
            ? [.. list.EnumerateArray().Select(element => ToInteger(element, complaint))]
            : throw Refusal.BadRequest(complaint);
    }

    public string Text(string key, int longest)
    {
        try
        {
            // A JSON null fails the pattern and is refused, while an empty string passes.
            if (Field(key).GetString() is { } text && text.Length <= longest)
                return text;
        }
        catch (InvalidOperationException)
        {
            // Not a string, or not valid Unicode: both get the complaint below.
        }
        throw Refusal.BadRequest($"\"{key}\" must be a text of at most {longest} characters.");
    }

    private JsonElement Field(string key)
    {
        try
        {
            return Body.GetProperty(key);
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException)
        {
            throw Refusal.BadRequest($"The body must be a JSON object with the key \"{key}\".");
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. It returns
    /// false for 1.5 or 3000000000.
    /// </summary>
    private static int ToInteger(JsonElement value, string complaint) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw Refusal.BadRequest(complaint);
}
