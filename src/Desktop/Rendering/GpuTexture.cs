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
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        var mipmaps = texture.Mipmaps && texture.Filter != TextureFilter.Point;
        if (mipmaps) gl.GenerateMipmap(TextureTarget.Texture2D);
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

    public void Dispose()
    {
        objects.TextureResized(-bytes);
        objects.DeleteTexture(Handle);
    }
}
