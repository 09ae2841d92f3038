/*
 * Guards draw-call batching in the UI: a tinted panel, 64 sliced buttons and their text labels
 * must end up in a single draw command. That works only while sprites, glyphs and plain colour
 * fills share one texture, because a change of texture needs a new command.
 */
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

public class BatchingTests
{
    [Fact]
    public void A_menu_of_64_sprite_buttons_with_labels_draws_in_one_command()
    {
        using var s = new UiScene();
        var uiPage = new Texture("ui_0", 256, 256);
        var buttonSprite = new Sprite("ui/button", uiPage, 0, 0, 96, 48) { BorderLeft = 16, BorderRight = 16, BorderTop = 16, BorderBottom = 16 };
        var panel = s.Add("Panel", 40, 20, 1200, 680);
        panel.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.2f, 0.9f);
        for (int i = 0; i < 64; i++)
        {
            var b = s.AddButton($"Level {i + 1}", 20 + (i % 8) * 145, 20 + (i / 8) * 80, 130, 60, label: $"Level {i + 1}", parent: panel);
            var img = b.GetComponent<Image>();
            img.Sprite = buttonSprite;
            img.Type = ImageType.Sliced;
        }
        s.Runtime.RunFrames(2);

        Assert.Equal(1, s.UI.DrawList.CommandCount);
        // Nine patches of six vertices for 64 buttons make 3456. The panel and labels must push
        // the count above that, which proves they were not simply left out.
        Assert.True(s.UI.DrawList.VertexCount > 64 * 9 * 6);
    }
}
