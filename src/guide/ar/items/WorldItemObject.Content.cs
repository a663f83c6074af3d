/*
 * Loads the heavy content of an item by its kind: a model from a file or a video through the
 * loader, while other kinds need nothing here. PrepareContentAsync adds the player component if it
 * is missing, then starts the load. A model goes through LoadModelAsync, which leaves a hidden,
 * tappable copy in ModelObject; a video leaves its texture in RT. Failures are logged and do not
 * reach the caller.
 */
using Orvenda.Engine.Device;
using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

// Getting a model item's model and a video item's video ready.
public sealed partial class WorldItemObject
{
    /// <summary>
    /// Held only from loading to instantiation, so a later call reads the file again.
    /// </summary>
    private ModelBundle? _assetBundle;

    private async Awaitable PrepareContentAsync(ItemObject data, CancellationToken cancellation)
    {
        try
        {
            switch (data.displayItemType)
            {
                case ItemObject.ContentType.Model:
                    AudioSource ??= Owner.Add(new AudioSource());
                    // Not awaited, so the audio does not wait for the model.
                    LoadModelAsync(data).Forget();

                    // The model speaks the item's description while it is shown.
                    if (!string.IsNullOrWhiteSpace(data.audioFilePath))
                        await Loader.GetAudio(data, AudioSource);
                    break;
                case ItemObject.ContentType.Video:
                    VideoPlayer ??= Owner.Add(new VideoPlayer());
                    var texture = await Loader.GetVideo(data, VideoPlayer);
                    // The token may have been cancelled while the video loaded; its texture must
                    // then not replace RT.
                    if (cancellation.IsCancellationRequested)
                        return;
                    RT = texture;
                    RawImagePhotos.ForEach(photo =>
                        NetworkUtility.Load.RawImage(photo, null, data.ImageURL, WorldItemAR.PhotoPixels).Forget());
                    ShowPlayIcons(true);
                    break;
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure)
        {
            Log.Error($"CheckTypeComponents error: {failure}");
        }
    }

    private async Awaitable LoadModelAsync(ItemObject data)
    {
        var path = data.modelFilePath;
        if (_assetBundle is null && !string.IsNullOrEmpty(path) && File.Exists(path))
        {
            try
            {
                // Tied to the component's Lifetime, not to the token of PrepareContentAsync.
                _assetBundle = await Awaitable.Run(() => ModelBundle.Load(path), Lifetime);
            }
            catch (Exception error) when (error is InvalidDataException || FileStore.IsFailure(error))
            {
                // The item stays a plain sign; the rest of the venue goes on.
                Log.Error($"The model of item {data.id} cannot be shown: {error.Message}");
                return;
            }
        }

        // Reached also when the path is empty or the file is missing, so the former model goes
        // even if none replaces it. A file that fails to load returns earlier and keeps it.
        ModelObject?.Destroy();
        ModelObject = null;
        if (_assetBundle is not { } bundle)
        {
            Log.Error($"No Bunndle {data.id}");
            return;
        }

        var model = bundle.Instantiate();
        model.SetParent(Owner);
        model.Rotation = Quaternion.Identity;
        // A scale of zero or less counts as 1, since zero would make the model vanish.
        model.LocalScale = new Vector3(data.content.model.scale > 0 ? data.content.model.scale : 1);
        model.LocalPosition = data.content.model.shift;
        Animator = model.FindInChildren<Animator>().FirstOrDefault() ?? Animator;
        // Only after Instantiate, which needs the bundle loaded.
        bundle.Unload();
        _assetBundle = null;
        model.IsActive = false;
        DebugLog.Info("Model loaded. Loading materials.");

        ModelObject = model;
        var tap = model.Add(new ModelClickHandler());
        tap.OnClick.AddListener(() => model.IsActive = false);
        // Measured after scaling, in the model's own space: at scale 2, a box 2 m wide gives a
        // size of 1, which the scale brings back to 2 m.
        model.Add(new BoxCollider { Size = ModelSize(model), Center = ModelCentre(model) });
    }

    /// <summary>
    /// A model without renderers has empty bounds and gets a unit box at its origin, so that it can
    /// still be tapped.
    /// </summary>
    private static Vector3 ModelSize(SceneObject model) => ModelBounds(model) is { IsEmpty: false } box ? box.Size : Vector3.One;

    private static Vector3 ModelCentre(SceneObject model) => ModelBounds(model) is { IsEmpty: false } box ? box.Center : Vector3.Zero;

    /// <summary>
    /// Joins the boxes of the renderers, each brought into the model's space first; starting from
    /// the empty box adds no point of its own.
    /// </summary>
    private static Bounds ModelBounds(SceneObject model)
    {
        var inverse = model.WorldToLocal;
        return model.FindInChildren<Renderer>().Select(renderer => renderer.Bounds.Transform(inverse))
            .Aggregate(Bounds.Empty, (all, one) => all.Including(one));
    }
}
