namespace Orvenda.Backend;

/// <summary>Checks a value against what the app expects there, and reports to the reader what is wrong with it.</summary>
internal delegate void Shape(JsonNode value, ContentReader reader);
