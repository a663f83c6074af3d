using System.Collections.Immutable;
using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Tracking;

/// <summary>The pictures to look for. It may grow while it is in use, from any thread.</summary>
public sealed class ReferenceImageLibrary
{
    private const int ShortestSide = 32;
    private const int NarrowestShape = 12;

    private readonly Lock _indexing = new();
    private ImmutableList<ReferenceImage> _images = [];
    private FeatureIndex? _index;

    public IReadOnlyList<ReferenceImage> Images => _images;

    /// <summary>The features of all pictures, gathered anew when first needed after an addition.</summary>
    internal FeatureIndex Index
    {
        get
        {
            lock (_indexing)
                return _index is { } index && ReferenceEquals(index.Images, _images) ? index : _index = new FeatureIndex(_images);
        }
    }

    /// <summary>Studies a picture off the loop and adds it. The texture is not needed once the call has returned.</summary>
    /// <param name="width">The printed width in metres.</param>
    public async Task<AddImageStatus> AddAsync(Texture? picture, string name, float width)
    {
        if (picture?.Image is not { } image)
            return AddImageStatus.InvalidImage;

        var grey = GreyImage.From(image);
        return await Task.Run(() =>
        {
            using (grey)
                return Add(grey, name, width);
        });
    }

    /// <summary>Studies a picture on the calling thread and adds it.</summary>
    public AddImageStatus Add(GreyImage picture, string name, float width)
    {
        if (!float.IsFinite(width) || width <= 0)
            return AddImageStatus.InvalidWidth;
        if (Math.Min(picture.Width, picture.Height) < Math.Max(ShortestSide, Math.Max(picture.Width, picture.Height) / NarrowestShape))
            return AddImageStatus.InvalidImage;

        var image = new ReferenceImage(name, width, picture);
        if (image.IsTooPlain)
            return AddImageStatus.TooPlain;
        if (image.IsRepetitive)
            return AddImageStatus.Repetitive;

        ImmutableInterlocked.Update(ref _images, images => images.Add(image));
        return AddImageStatus.Success;
    }
}
