/*
 * Checks how a slash-separated text becomes model parameters, under a culture with a decimal point
 * and one with a decimal comma. The culture is switched for the current thread, so it has to be
 * put back even when an assertion fails.
 */
using System.Globalization;

namespace Orvenda.Guide.Tests;

public sealed class ModelParametersTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    public void Nine_parts_set_every_parameter_and_a_decimal_reads_with_either_sign_in_any_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            (string Text, int Questions, float[] Weights, string Model)[] cases =
            [
                ("5/1/2/3/4/6/0.25/0,75/local/extra", 5, [0.25f, 0.75f], "local"),
                ("x/1/2/3/4/6/y/0.5/m", 0, [0, 0.5f], "m"),
                ("5/1/2/3/4/6/0.25/0.75", 3, [0.4f, 0.6f], "gpt-4.1"),
                ("", 3, [0.4f, 0.6f], "gpt-4.1"),
            ];
            // With nine parts an unreadable number becomes 0, as "x" and "y" do, and a tenth part
            // is ignored. With eight the whole text is dropped: its leading 5 is lost and the
            // default 3 stands.
            foreach (var (text, questions, weights, model) in cases)
            {
                var parameters = new ModelParameters(text);
                Assert.Equal((questions, model), (parameters.max_messages, parameters.model));
                Assert.Equal(weights, parameters.weights);
            }
            Assert.Equal((1, 2, 3, 4, 6), Rest(new ModelParameters("5/1/2/3/4/6/0.25/0,75/local")));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    private static (int, int, int, int, int) Rest(ModelParameters parameters) => (parameters.max_attempts,
        parameters.keyword_docs_top_k, parameters.keyword_chunks_top_k, parameters.vector_top_k, parameters.rerank_top_k);
}
