/*
 * Turns a widget draw list into GPU draw calls. Draw first converts all the list's vertices into
 * one reused array, then sets the device states and issues one call per command, each reading its
 * own range of that array. Textures and tints both come from TextureCache in premultiplied form,
 * which is what the AlphaBlend state expects. The device's current viewport decides where the
 * canvas lands, so it has to be set before Draw.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Desktop;

/// <summary>Draws widget triangle lists (1280x720 canvas pixels) command by command into the letterboxed viewport.</summary>
public sealed class UiRenderer
{
    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly TextureCache textures;
    readonly Texture2D white;
    VertexPositionColorTexture[] buffer = new VertexPositionColorTexture[4096];

    public UiRenderer(GraphicsDevice device, TextureCache textures)
    {
        this.device = device;
        this.textures = textures;
        // Multiplying by a white texel leaves the vertex colour as it is, so commands without a
        // texture can use the same textured effect.
        white = new Texture2D(device, 1, 1);
        white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        // Bottom is the canvas height and top is 0, so (0,0) is the upper left corner and y grows
        // downwards.
        effect = new BasicEffect(device)
        {
            VertexColorEnabled = true,
            TextureEnabled = true,
            World = Matrix.Identity,
            View = Matrix.Identity,
            Projection = Matrix.CreateOrthographicOffCenter(0, Letterbox.CanvasWidth, Letterbox.CanvasHeight, 0, 0, 1),
        };
    }

    /// <summary>Draws a list; returns the number of draw calls it took.</summary>
    public int Draw(UIDrawList list)
    {
        if (list.CommandCount == 0) return 0;
        var src = list.Vertices;
        // Old contents needn't survive growth, since the loop refills everything used. 5000
        // vertices against 4096 slots give 8192.
        if (buffer.Length < src.Length) buffer = new VertexPositionColorTexture[Math.Max(src.Length, buffer.Length * 2)];
        for (int i = 0; i < src.Length; i++)
        {
            var v = src[i];
            buffer[i] = new VertexPositionColorTexture(new Vector3(v.Position.X, v.Position.Y, 0),
                TextureCache.Tint(v.Color), new Vector2(v.UV.X, v.UV.Y));
        }
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        int calls = 0;
        for (int c = 0; c < list.CommandCount; c++)
        {
            ref readonly var cmd = ref list.GetCommand(c);
            if (cmd.VertexCount < 3) continue;
            effect.Texture = cmd.Texture == null ? white : textures.Get(cmd.Texture);
            // Apply sends the effect's parameters to the device, so it must follow the texture
            // change.
            effect.CurrentTechnique.Passes[0].Apply();
            // Whole triangles only: 7 vertices draw 2 triangles and the last vertex is ignored.
            device.DrawUserPrimitives(PrimitiveType.TriangleList, buffer, cmd.FirstVertex, cmd.VertexCount / 3);
            calls++;
        }
        return calls;
    }
}
