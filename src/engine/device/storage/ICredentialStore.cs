namespace Orvenda.Engine.Device;

/// <summary>Secrets by name, never kept in the clear.</summary>
public interface ICredentialStore
{
    /// <summary>The secret, or nothing when there is none of that name.</summary>
    string? Get(string name);

    void Set(string name, string secret);

    void Delete(string name);
}
