using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Riftling.Engine.Graphics;
using EngineCamera = Riftling.Engine.Graphics.Camera;

namespace Riftling.Desktop;

/// <summary>
/// Draws the sorted sprite list through the camera with one SpriteBatch pass. The list arrives sorted
/// and grouped by atlas page, so Deferred mode batches each page run into one draw call.
/// </summary>
public sealed class WorldRenderer
{
    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly TextureCache textures;
    const int BatchCapacity = 2048;

    public WorldRenderer(GraphicsDevice device, TextureCache textures)
    {
        this.device = device;
        this.textures = textures;
        // MonoGame grows the batch's arrays the first time a frame draws more sprites than before (tens of KB at
        // once, mid-level); made big enough for the busiest views up front
        batch = new SpriteBatch(device, BatchCapacity);
    }

    public void Draw(EngineCamera camera, SpriteDrawList list, Rectangle viewport)
    {
        var c = camera.Transform.Position2;
        float k = camera.PixelsPerUnit(viewport.Height);
        // world units, y up -> viewport pixels, y down
        var view = Matrix.CreateTranslation(-c.X, -c.Y, 0) * Matrix.CreateScale(k, -k, 1) *
                   Matrix.CreateTranslation(viewport.Width * 0.5f, viewport.Height * 0.5f, 0);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
                    DepthStencilState.None, RasterizerState.CullNone, null, view);
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            batch.Draw(textures.Get(it.Texture), new Vector2(it.Position.X, it.Position.Y),
                new Rectangle(it.SrcX, it.SrcY, it.SrcWidth, it.SrcHeight),
                TextureCache.Tint(it.Color), it.Rotation,
                new Vector2(it.Origin.X, it.Origin.Y), new Vector2(it.Scale.X, it.Scale.Y), SpriteEffects.None, 0f);
        }
        batch.End();
    }
}
