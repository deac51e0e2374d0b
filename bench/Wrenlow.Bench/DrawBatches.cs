using Rlgl = Raylib_cs.Rlgl;
using Wrenlow.Desktop.Rendering.Recording;

namespace Wrenlow.Bench;

/// <summary>
/// How many draw calls Raylib makes of a recorded frame: its batch goes to the GPU whenever the texture
/// changes and at every change of state (a scissor, blending, a shader, a target): what an atlas of the
/// interface's pictures or fewer clips would bring down.
/// </summary>
static class DrawBatches
{
    public static int Count(IReadOnlyList<DrawCall> calls)
    {
        var batches = 0;
        uint? texture = null;
        foreach (var call in calls)
        {
            uint? drawn = call switch
            {
                QuadCall quad => quad.Texture,
                GlyphCall glyph => glyph.Atlas.Id,
                TextureRectCall rect => rect.Texture.Id,
                RectangleCall => Rlgl.GetTextureIdDefault(),
                _ => null,
            };
            if (drawn is { } id)
            {
                if (texture != id) batches++;
                texture = id;
            }
            else if (call is BeginScissorCall or EndScissorCall or FlushCall or ColorBlendCall or DepthTestCall or ViewportCall
                     or BeginShaderCall or EndShaderCall or BeginTextureModeCall or EndTextureModeCall or ClearCall)
                texture = null;
        }
        return batches;
    }
}
