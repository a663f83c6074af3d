namespace Orvenda.Guide;

/// <summary>A picture that the user can choose for the profile.</summary>
public sealed class Avatar
{
    public int id = -1;
    public string image = "";
}
