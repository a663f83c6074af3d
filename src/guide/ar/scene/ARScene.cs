using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;

namespace Orvenda.Guide;

/// <summary>The objects of a built AR scene, for the code that loads it and for the screens that join it.</summary>
/// <param name="Roots">The scene's root objects, to be handed to the scene switch.</param>
/// <param name="Core">The object that carries the scene's managers and controller.</param>
/// <param name="Environment">The root of the virtual venue, which the markers line up with the room.</param>
/// <param name="Building">The venue model's frame; the floors hang under it.</param>
/// <param name="User">The visitor's stand-in, which follows the camera.</param>
public sealed record ARScene(
    List<SceneObject> Roots, SceneObject Core, XROrigin Origin, SceneObject Environment, SceneObject Building, SceneObject User)
{
    public Camera Camera => Origin.Camera;
}
