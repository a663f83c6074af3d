namespace Orvenda.Backend;

/// <param name="Avatar">The id of the chosen avatar, or 0.</param>
internal sealed record User(int Id, string Name, string PasswordHash, int Avatar, string Phone, int Gender);
