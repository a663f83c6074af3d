/*
 * Turns tracker updates into scan announcements, and remembers the marker and pose that
 * OnLateUpdate aligns the venue with. Track follows the marker on each update, but its cooldown
 * holds back only the announcement, so alignment goes on meanwhile. CalibrationSoundAsync outlives
 * that call and reads the current marker again after its delay.
 */
using Orvenda.Engine.Tracking;

namespace Orvenda.Core;

// Accepting scans, and the sound that confirms them.
public sealed partial class ARRecenter
{
    /// <summary>One update of a tracked picture.</summary>
    internal void Track(TrackedMarker image)
    {
        _arImage = image;
        Indicator?.IsActive = image.State == TrackingState.Tracking;
        if (image.State != TrackingState.Tracking)
        {
            _marker = null;
            return;
        }

        if (_marker is null || _marker.Name != image.Name)
            _marker = ARImageManager.I?.GetByName(image.Name);
        if (_marker?.Data is not { } data)
            return;

        OnIndicatorSet.Invoke(data, image);

        var record = data.CalibrationImage;
        // Only a repeat of the last announced marker waits: at the default 60 seconds, marker 5
        // seen again after 20 is skipped, while marker 6 passes at once.
        if (Time.Elapsed - _lastCalibrationTime < RecalibrationCooldownSeconds && record.id == _lastScannedID)
            return;

        OnSessionReset.Invoke();
        CalibrationSoundAsync().Forget();
        (_lastScannedID, _lastCalibrationTime) = (record.id, Time.Elapsed);
        Log.Info($"Marker ID: {record.id}");
        OnImageScanned.Invoke(record);
        _marker?.CheckMarker();
        OnFloatPointEnabled.Invoke(record.itemType == ItemType.ViewPoint);
    }

    /// <summary>The tracker reported its pictures as removed, as it does after a session reset.</summary>
    internal void Lose() => _arImage = null;

    private async Awaitable CalibrationSoundAsync()
    {
        IndicatorInternal?.IsActive = true;
        try
        {
            // Read before the flag is set, or the first calibration could not be told from later
            // ones.
            var first = !IsCalibrated;
            IsCalibrated = true;
            await Wait.Seconds(RecalibrationDelaySound, Lifetime);
            if (first)
                PlaySound.Invoke("FirstCalibration");
            else if (_marker?.Data is { } data)
                PlaySoundID.Invoke("Calibration", data.CalibrationImage.id);
        }
        finally
        {
            IndicatorInternal?.IsActive = false;
        }
    }
}
