namespace Orvenda.Collections;

/// <summary>
/// What a download brought: the file, or nothing, and then whether the file came but is damaged (empty, cut, or something
/// else than it should be) rather than not having come at all.
/// </summary>
public readonly record struct Loaded<T>(T? Value, bool IsDamaged) where T : class;
