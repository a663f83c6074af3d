namespace Orvenda.Engine;

/// <summary>The time as the frame loop sees it.</summary>
public static class Time
{
    /// <summary>Seconds since the previous frame.</summary>
    public static float Delta => FrameLoop.Current.Delta;

    /// <summary>Seconds from the start of the loop to the start of this frame.</summary>
    public static double Elapsed => FrameLoop.Current.Elapsed;

    public static long Frame => FrameLoop.Current.Frame;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => FrameLoop.Current.Clock.GetLocalNow().DateTime;
}
