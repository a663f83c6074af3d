using System.Globalization;

namespace Orvenda.Guide;

/// <summary>
/// The daily quota of a chat assistant and what its agent is asked with, read from a text of the form
/// max_messages/max_attempts/keyword_docs_top_k/keyword_chunks_top_k/vector_top_k/rerank_top_k/w0/w1/model.
/// </summary>
public sealed class ModelParameters
{
    private const int PartCount = 9;

    public int max_messages = 3;
    public int max_attempts = 2;
    public int keyword_docs_top_k = 2;
    public int keyword_chunks_top_k = 7;
    public int vector_top_k = 7;
    public int rerank_top_k = 3;
    public float[] weights = [0.4f, 0.6f];
    public string model = "gpt-4.1";

    public ModelParameters()
    {
    }

    /// <summary>A text of fewer than nine parts keeps every default; a part that is not a number reads as 0.</summary>
    public ModelParameters(string? text)
    {
        if (text?.Split('/') is not { Length: >= PartCount } parts)
            return;
        (max_messages, max_attempts, keyword_docs_top_k) = (Whole(parts[0]), Whole(parts[1]), Whole(parts[2]));
        (keyword_chunks_top_k, vector_top_k, rerank_top_k) = (Whole(parts[3]), Whole(parts[4]), Whole(parts[5]));
        weights = [Decimal(parts[6]), Decimal(parts[7])];
        model = parts[8];
    }

    private static int Whole(string part) =>
        int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>Reads "0.4" and "0,4" alike, whatever the device's own decimal sign is.</summary>
    private static float Decimal(string part) =>
        float.TryParse(part.Trim().Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
