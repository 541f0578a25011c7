using StbImageSharp;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>Reads and decodes PNG pages into premultiplied RGBA, on any thread.</summary>
internal static class PngPageDecoder
{
    /// <summary>
    /// Reads and decodes one PNG page, premultiplied. Any fault (missing, cut short, not a PNG, an
    /// absurd size) throws <see cref="InvalidDataException"/> naming the file.
    /// </summary>
    public static ImageResult Decode(string path)
    {
        ImageResult? image;
        try
        {
            image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not (IOException or UnauthorizedAccessException))
        {
            throw new InvalidDataException($"[MonoGameGraphicsResources] {path} is not a readable PNG ({PngPage.Reason(e)}).", e);
        }
        catch (Exception e) when (e is not FileNotFoundException)
        {
            throw new InvalidDataException($"[MonoGameGraphicsResources] {path} could not be read ({e.Message}).", e);
        }
        if (image == null || !PngPage.IsUsableSize(image.Width, image.Height) || image.Data == null || image.Data.Length < image.Width * image.Height * 4)
            throw new InvalidDataException($"[MonoGameGraphicsResources] {path} is not a readable PNG.");
        Premultiply(image.Data);
        return image;
    }

    /// <summary>Premultiplies RGBA bytes in place as the loader decodes them.</summary>
    private static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
                continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}
