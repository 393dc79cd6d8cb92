using Penalty.Engine;
using Silk.NET.OpenGL;
using Texture = Penalty.Engine.Texture;

namespace Penalty.Desktop.Rendering;

/// <summary>A texture's pixels in GL, uploaded again when its version moves on.</summary>
sealed class GpuTexture : IDisposable
{
    const TextureParameterName MaxAnisotropy = (TextureParameterName)0x84FE;
    const float Anisotropy = 8;

    readonly GL gl;
    readonly GlObjects objects;

    public GpuTexture(GL gl, GlObjects objects)
    {
        this.gl = gl;
        this.objects = objects;
        Handle = objects.Texture();
    }

    public uint Handle { get; }
    public int Version { get; private set; } = -1;

    /// <summary>What the pixels take in GL, the mipmaps included.</summary>
    long bytes;

    /// <param name="anisotropic">Whether trilinear pictures are filtered anisotropically, where the driver can.
    /// </param>
    /// <param name="lodBias">Mip levels added to the one the slope picks; below 0 is sharper.</param>
    public void Upload(Texture texture, bool anisotropic, float lodBias)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        var format = texture.Linear ? InternalFormat.Rgba8 : InternalFormat.Srgb8Alpha8;
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, format, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        var mipmaps = HasMipmaps(texture);
        // The chain is made by our own code, often ahead on the thread pool: a software driver makes it slowly and
        // compiles a pipeline for it on first use, in the frame that draws the picture.
        var levels = mipmaps ? texture.TakeMipLevels() : [];
        for (var i = 0; i < levels.Count; i++)
            gl.TexImage2D<byte>(TextureTarget.Texture2D, i + 1, format, (uint)levels[i].Width,
                (uint)levels[i].Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, levels[i].Pixels);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureBaseLevel, 0);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, levels.Count);
        var size = (long)texture.Width * texture.Height * 4 * (mipmaps ? 4 : 3) / 3;
        objects.TextureResized(size - bytes);
        bytes = size;
        var (min, mag) = texture.Filter switch
        {
            TextureFilter.Point => (TextureMinFilter.Nearest, TextureMagFilter.Nearest),
            TextureFilter.Bilinear => (mipmaps ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear,
                TextureMagFilter.Linear),
            _ => (mipmaps ? TextureMinFilter.LinearMipmapLinear : TextureMinFilter.Linear, TextureMagFilter.Linear),
        };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        var wrap = texture.Wrap switch
        {
            TextureWrap.Clamp => GLEnum.ClampToEdge,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.Repeat,
        };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        if (anisotropic && texture.Filter == TextureFilter.Trilinear && mipmaps)
            gl.TexParameter(TextureTarget.Texture2D, MaxAnisotropy, Anisotropy);
        if (mipmaps) gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, lodBias);
        Version = texture.Version;
    }

    /// <summary>Whether the picture is drawn through a mip chain.</summary>
    public static bool HasMipmaps(Texture texture) => texture.Mipmaps && texture.Filter != TextureFilter.Point;

    public void Dispose()
    {
        objects.TextureResized(-bytes);
        objects.DeleteTexture(Handle);
    }
}
