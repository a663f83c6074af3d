namespace Orvenda.Desktop.Walkthrough;

/// <summary>What kind of place a venue is, which decides how its walk-through is dressed.</summary>
public enum WalkSetting
{
    /// <summary>Galleries: painted walls, planked floors, framed pictures.</summary>
    Museum,

    /// <summary>Open ground under the sky: lawns, paths, trees, water and benches.</summary>
    Park,

    /// <summary>A pavilion of halls with stages and seats.</summary>
    Forum,
}
