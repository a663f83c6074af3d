namespace Orvenda.Guide;

/// <summary>The first-run explanation, which shows a few of the venue's markers.</summary>
public interface IOnboarding
{
    void ShowOnBoarding(List<CalibrationImageData> markers);
}
