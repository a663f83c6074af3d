namespace Orvenda.Core;

/// <summary>The kind of a marker.</summary>
public enum ItemType
{
    None,

    /// <summary>Re-aligns the venue while it is tracked. The "С" of this name is the Cyrillic letter.</summary>
    ImageСalibration,
    CalibrationAlignment,
    TargetPoint,

    /// <summary>Re-aligns the venue and reveals the floating points.</summary>
    ViewPoint,
}
