namespace Orvenda.Core;

/// <summary>The base of a marker object: its record, read safely when there is none.</summary>
public class MarkerObjectInternal : Component
{
    protected CalibrationImageData? _data;

    public virtual CalibrationImageData? Data
    {
        get => _data;
        set => _data = value;
    }

    public string? Name => _data?.CalibrationImage.name;

    /// <summary>The place in the venue model's frame.</summary>
    public Vector3 Position => _data?.CalibrationImage.localPosition ?? Vector3.Zero;

    public Vector3 Rotation => _data?.CalibrationImage.localEulerAngles ?? Vector3.Zero;

    public GPS? GPS => _data?.CalibrationImage.gps;

    public ItemType ItemType => _data?.CalibrationImage.itemType ?? ItemType.ImageСalibration;

    /// <summary>The marker was scanned.</summary>
    public virtual void CheckMarker() { }
}
