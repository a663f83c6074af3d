namespace Orvenda.Collections;

/// <summary>Requests to the backend and downloads of files. Time-outs are whole seconds, and 0 means none.</summary>
public static partial class NetworkUtility
{
    private const int DefaultTimeout = 20;

    /// <summary>A reporter made on the frame loop calls back on it.</summary>
    private static Progress<float>? OnLoop(Action<float>? progress) => progress is null ? null : new(progress);
}
