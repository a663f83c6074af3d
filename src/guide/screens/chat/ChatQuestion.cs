namespace Orvenda.Guide;

/// <summary>What the agent is asked: the question and the parameters that it is passed, in the order it expects.</summary>
public sealed class ChatQuestion(string query, ModelParameters parameters)
{
    public string query = query;
    public int max_attempts = parameters.max_attempts;
    public int keyword_docs_top_k = parameters.keyword_docs_top_k;
    public int keyword_chunks_top_k = parameters.keyword_chunks_top_k;
    public int vector_top_k = parameters.vector_top_k;
    public int rerank_top_k = parameters.rerank_top_k;
    public float[] weights = parameters.weights;
    public string model = parameters.model;
}
