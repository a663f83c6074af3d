namespace Orvenda.Guide;

/// <summary>The two screens of the route scene, of which one shows at a time.</summary>
public interface IRouteStageScreens
{
    void ShowAR();

    void ShowGPS();
}
