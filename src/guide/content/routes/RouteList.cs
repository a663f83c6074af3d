/*
 * Wraps a venue's routes, which LocationItem.Adopt takes from a bare list.
 */
namespace Orvenda.Guide;

public sealed class RouteList
{
    public List<Route> routes = [];
}
