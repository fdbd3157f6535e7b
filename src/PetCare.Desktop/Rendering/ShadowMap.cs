using PetCare.Platform.Diagnostics;
using PetCare.Platform.Rendering;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// A depth-only render target the sun's view is drawn into, sampled with hardware depth
/// comparison and bilinear filtering, so each shadow tap is already a soft 2×2 test.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureCompareMode = 0x884C;
    private const int GlTextureCompareFunc = 0x884D;
    private const int GlCompareRefToTexture = 0x884E;
    private const int GlLessOrEqual = 0x0203;
    private const int GlLinear = 0x2601;
    private const int GlMagFilter = 0x2800;
    private const int GlMinFilter = 0x2801;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const int GlDepthBufferBit = 0x0100;

    private ShadowMap(RenderTexture2D target) => Target = target;

    public RenderTexture2D Target { get; }

    public int Size => Target.Texture.Width;

    public Texture2D Depth => Target.Depth;

    /// <summary>The map, or null (logged) where this GL cannot give one.</summary>
    public static ShadowMap? Create(int size)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            Log.Error("shadows are off: no framebuffer for the shadow map.");
            return null;
        }
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Width = size, Height = size },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 },
        };
        if (depth == 0 || !Rlgl.FramebufferComplete(framebuffer) || !TryCompareOnSample(depth))
        {
            Log.Error("shadows are off: this GL cannot sample a depth texture with comparison.");
            Unload(target);
            return null;
        }
        Rlgl.TextureParameters(depth, GlMagFilter, GlLinear);
        Rlgl.TextureParameters(depth, GlMinFilter, GlLinear);
        return new ShadowMap(target);
    }

    /// <summary>
    /// raylib leaves comparison off and has no call for it; GL 1.1's glTexParameteri turns it on
    /// for the bound texture.
    /// </summary>
    private static bool TryCompareOnSample(uint texture)
    {
        if (!GlLibrary.TryGet("glTexParameteri", out var export)) return false;
        var setParameter = (delegate* unmanaged<int, int, int, void>)export;
        Rlgl.EnableTexture(texture);
        setParameter(GlTexture2D, GlTextureCompareMode, GlCompareRefToTexture);
        setParameter(GlTexture2D, GlTextureCompareFunc, GlLessOrEqual);
        Rlgl.DisableTexture();
        return true;
    }

    /// <summary>Copies the other map's depth into this one, texel for texel.</summary>
    public void CopyDepthFrom(ShadowMap source)
    {
        Raylib.BeginTextureMode(Target);
        Rlgl.BindFramebuffer(GlReadFramebuffer, source.Target.Id);
        Blit(new TexelBox(0, 0, Size, Size));
        Rlgl.BindFramebuffer(GlReadFramebuffer, Target.Id);
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the other map's depth in this box only, where the rest already matches.</summary>
    public void CopyDepthFrom(ShadowMap source, TexelBox box)
    {
        Raylib.BeginTextureMode(Target);
        Rlgl.BindFramebuffer(GlReadFramebuffer, source.Target.Id);
        Blit(box);
        Rlgl.BindFramebuffer(GlReadFramebuffer, Target.Id);
        Raylib.EndTextureMode();
    }

    /// <summary>raylib hands its arguments to glBlitFramebuffer as they are: corners, not sizes.</summary>
    private static void Blit(TexelBox box)
    {
        var (right, top) = (box.X + box.Width, box.Y + box.Height);
        BlitFramebuffer(box.X, box.Y, right, top, box.X, box.Y, right, top, GlDepthBufferBit);
    }

    /// <summary>raylib's blit, whose binding here takes no arguments.</summary>
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>Unloading the framebuffer deletes the depth texture attached to it.</summary>
    private static void Unload(RenderTexture2D target) => Rlgl.UnloadFramebuffer(target.Id);

    public void Dispose() => Unload(Target);
}
