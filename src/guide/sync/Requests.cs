namespace Orvenda.Guide;

/// <summary>The steps that all requests of the guide share. None of them throws.</summary>
public static class Requests
{
    /// <summary>Whether the probe address answers within some seconds.</summary>
    public static async Task<bool> Probe(int timeout) =>
        (await NetworkUtility.Request.Get.Data(CORE.Required.Settings.ProbeAddress, timeout: timeout)).Success;

    /// <summary>Writes a request's line to the log.</summary>
    public static void LogOutcome(string label, Response response) =>
        DebugLog.Info($"{label} Request: {(response.Success ? "success" : response.Error)}".TrimStart());

    internal static string Query(string code) => $"?language={code}";

    /// <summary>Fetches a record; an answer that cannot be read counts as none.</summary>
    internal static async Task<Answer<T>?> Fetch<T>(string label, string address, string? token = null) where T : class
    {
        var response = await Send(label, address, token);
        return await Read<T>(response) is { } record ? new(record, response.JSON) : null;
    }

    /// <inheritdoc cref="Fetch"/>
    internal static async Task<T?> Get<T>(string label, string address, string? token = null) where T : class =>
        await Read<T>(await Send(label, address, token));

    internal static async Task<Response> Send(string label, string address, string? token)
    {
        var response = await NetworkUtility.Request.Get.Data(address, token);
        LogOutcome(label, response);
        return response;
    }

    internal static async Task<T?> Read<T>(Response response) where T : class =>
        response.Success ? await Records.ReadOrLog(() => Records.Parse<T>(response.JSON)) : null;

    /// <summary>Posts a report; true when it was accepted.</summary>
    internal static async Task<bool> Post(string label, string address, string? token, object? data)
    {
        var response = await NetworkUtility.Request.Post.Data(address, token, data);
        LogOutcome(label, response);
        return response.Success;
    }
}
