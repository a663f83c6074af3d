using System.Diagnostics.CodeAnalysis;
using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Collections;

public static partial class TextureUtility
{
    /// <summary>Resizing, turning, cropping and reading textures, all on the processor.</summary>
    public static class Conversions
    {
        /// <summary>Mipmaps keep fine patterns from shimmering when a picture shrinks a lot.</summary>
        private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

        /// <summary>
        /// A stretched copy, or the source itself when it has that size already. A failure is logged and gives nothing.
        /// </summary>
        public static Texture2D? Resize(Texture2D? source, int targetWidth, int targetHeight)
        {
            try
            {
                var image = Require(source?.Image);
                RequireSize(targetWidth, targetHeight);
                if (source.Width == targetWidth && source.Height == targetHeight)
                    return source;

                var resized = Texture2D.Paint(targetWidth, targetHeight,
                    canvas => canvas.DrawImage(image, SKRect.Create(targetWidth, targetHeight), Smooth));
                resized.Name = source.Name;
                return resized;
            }
            catch (Exception error)
            {
                DebugLog.Warning($"Error occurred during resizing!\n{error.Message}\n{error.StackTrace}");
                return null;
            }
        }

        /// <summary>Fills the destination with the source, mirrored and then turned anticlockwise about its centre.</summary>
        public static void Transform(Texture? source, CanvasTexture? destination, float angle, bool flipHorizontal,
            bool flipVertical)
        {
            var image = Require(source?.Image);
            Require(destination).Draw(canvas =>
            {
                // In a unit square, so that a quarter turn fills a destination whose sides are swapped.
                canvas.Scale(destination.Width, destination.Height);
                canvas.RotateDegrees(-angle, 0.5f, 0.5f);
                canvas.Scale(flipHorizontal ? -1 : 1, flipVertical ? -1 : 1, 0.5f, 0.5f);
                canvas.DrawImage(image, SKRect.Create(1, 1), Smooth);
            });
        }

        /// <summary>Stretches a part of the source, in pixels from its lower left corner, over the whole destination.</summary>
        public static void CropResize(Texture? source, CanvasTexture? destination, Rect cropRect, int targetWidth,
            int targetHeight)
        {
            var image = Require(source?.Image);
            Require(destination);
            RequireSize(targetWidth, targetHeight);

            var part = new SKRect(cropRect.Min.X, image.Height - cropRect.Max.Y, cropRect.Max.X, image.Height - cropRect.Min.Y);
            part.Intersect(SKRect.Create(image.Width, image.Height));
            var whole = SKRect.Create(destination.Width, destination.Height);
            destination.Draw(canvas => canvas.DrawImage(image, part, whole, Smooth));
        }

        /// <summary>An opaque copy of what a render target holds now.</summary>
        public static Texture2D ConvertToTexture2D(Texture? src)
        {
            var image = Require(src?.Image);
            return Texture2D.Paint(image.Width, image.Height, canvas =>
            {
                canvas.Clear(SKColors.Black);
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            });
        }

        /// <summary>Three numbers or one for each pixel, from 0 to 1, row by row from the lower left corner.</summary>
        public static float[] ExtractData(Texture? texture, ConversionType type)
        {
            using var bitmap = Pixels(texture);
            var pixels = bitmap.Pixels.Chunk(bitmap.Width).Reverse().SelectMany(row => row);
            (float[] Data, string Kind) extracted = type switch
            {
                ConversionType.RGB =>
                    ([.. pixels.SelectMany(p => new[] { p.Red, p.Green, p.Blue }).Select(c => c * 0.003921569f)], "RGB"),
                ConversionType.Grayscale =>
                    ([.. pixels.Select(p => (0.299f * p.Red + 0.587f * p.Green + 0.114f * p.Blue) / 255)], "grayscale"),
                _ => throw new ArgumentException($"Unsupported conversion type: {(int)type}"),
            };
            DebugLog.Info($"Extracted {extracted.Kind} data from {texture.Name}.");
            return extracted.Data;
        }

        private static SKBitmap Pixels([NotNull] Texture? texture) => Require(ConvertToReadable(Require(texture)));

        private static T Require<T>([NotNull] T? input) where T : class =>
            input ?? throw new ArgumentNullException(nameof(input), "Input cannot be null.");

        private static void RequireSize(int width, int height)
        {
            if (width <= 0)
                throw new ArgumentOutOfRangeException(nameof(width), "Width must be greater than zero.");
            if (height <= 0)
                throw new ArgumentOutOfRangeException(nameof(height), "Height must be greater than zero.");
        }
    }
}
