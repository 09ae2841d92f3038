/*
 * Exercises GameController in a small simulated level: death and respawn, giving up, the health
 * bar, the results screen and the dressing of the player at the start. Each test builds its own
 * ClassicRig, often with a lambda that sets level fields before the first frame, then advances
 * frames and reads the rig's objects and the static values such as CurrentHealth. Tests that deal
 * damage or set a score themselves run one frame first, so that start-up is over before they touch
 * those statics. Results that outlive a level are read from a MemoryStore handed to the rig.
 */
using Riftling.Engine.Graphics;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

public class GameControllerTests
{
    [Theory]
    [InlineData(3, 3)] // held at 5 while dead, clamped to the maximum afterwards
    [InlineData(8, 5)] // a maximum above 5 is not reached by the refill
    public void A_death_by_health_comes_back_with_five_hit_points_at_most(int max, int expected)
    {
        using var rig = new ClassicRig(gc => gc.maxPlayerHealth = max);
        rig.DieAndWaitForPanel();
        // Read while the panel is still up: the refill to 5 has happened, but the level's maximum
        // has not been applied yet.
        Assert.Equal(5, GameController.CurrentHealth);
        rig.Manager.GameContinue();
        // The clamp needs running time, which GameContinue gives back. It can lower the value but
        // not raise it: 5 becomes 3 under a maximum of 3, and stays 5 under a maximum of 8.
        rig.Seconds(0.4f);
        Assert.False(rig.Manager.isDead);
        Assert.Equal(expected, GameController.CurrentHealth);
    }

    [Fact]
    public void Death_panel_stops_time_directly_and_continue_finishes_the_respawn()
    {
        using var rig = new ClassicRig();
        rig.DieAndWaitForPanel();
        Assert.True(rig.GameOverPanel.ActiveSelf);
        Assert.False(rig.PausePanel.ActiveSelf);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        Assert.Equal(rig.Start.Transform.Position, rig.Player.Transform.Position);
        Assert.False(GlobalValue.GdesActive); // the older routine leaves crumbling blocks alone
        // The volume is compared with a tolerance because 0.4 has no exact float value.
        Assert.Contains(rig.Audio.Played, p => p.Clip == rig.DeadSfx && Math.Abs(p.Volume - 0.4f) < 1e-4f);
        Assert.Equal(1, rig.Copies(rig.DeathEffect));

        rig.Seconds(3); // stopped: the respawn's last step waits
        Assert.Equal(0, rig.Copies(rig.RespawnEffect));
        // The fade overlay has to be practically clear by now, or the player would look at the
        // panel through it.
        Assert.InRange(rig.Fader.Alpha, 0f, 0.03f);

        rig.Manager.GameContinue();
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.False(rig.GameOverPanel.ActiveSelf);
        Assert.True(rig.PausePanel.ActiveSelf);
        // A short stretch of running time is enough for the step that was held back: the respawn
        // effect goes from 0 copies to 1 and isDead is cleared.
        rig.Seconds(0.35f);
        Assert.Equal(-1, rig.Fader.FadeDir);
        Assert.Equal(1, rig.Copies(rig.RespawnEffect));
        Assert.False(rig.Manager.isDead);
    }

    [Fact]
    public void Several_hits_before_a_frame_make_one_death()
    {
        using var rig = new ClassicRig();
        rig.World.Frames();
        // The two blows add up to 7, more than the three hit points the rig starts with, and no
        // frame runs between them. The death therefore has to be noticed once per frame and not
        // once per blow.
        GameController.HurtPlayer(2);
        GameController.HurtPlayer(5);
        rig.World.Frames(2);
        Assert.Equal(1, rig.Copies(rig.DeathEffect));
        // DeadPlayer is a delayed call that is still waiting after two frames. It is looked up by
        // method name, so nameof keeps the test in step with a rename.
        Assert.True(rig.Manager.IsInvoking(nameof(GameController.DeadPlayer)));
    }

    [Fact]
    public void Giving_up_reloads_the_level_a_second_later_although_the_panel_had_stopped_time()
    {
        using var rig = new ClassicRig();
        rig.DieAndWaitForPanel();
        // A reload gives a new scene object under the same name, so the test keeps the old
        // reference to compare identity and checks the name separately.
        var scene = rig.Runtime.Scenes.ActiveScene;
        rig.Manager.GameOver();
        Assert.False(rig.Player.GameObject.ActiveSelf);
        Assert.False(rig.GameOverPanel.ActiveSelf);
        // The readings at 0.9 s and 1.1 s enclose the one-second delay, with a tenth of a second
        // to spare on either side.
        rig.Seconds(0.9f);
        Assert.Same(scene, rig.Runtime.Scenes.ActiveScene);
        rig.Seconds(0.2f);
        Assert.NotSame(scene, rig.Runtime.Scenes.ActiveScene);
        Assert.Equal("Test", rig.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Health_bar_shows_hit_points_against_the_levels_own_maximum()
    {
        // A maximum of 4 makes the fraction telling: one hit leaves 3 of 4, or 0.75, whereas a bar
        // measured against five would show 0.6.
        using var rig = new ClassicRig(gc => gc.maxPlayerHealth = 4);
        rig.World.Frames();
        GameController.HurtPlayer(1);
        // The bar needs time to settle before it can be compared to three decimals.
        rig.Seconds(2);
        Assert.Equal(0.75f, rig.Manager.visualHealth.FillAmount, 3);
        int coins = GameManager.CoinAmount;
        // 3 + 3 gives 6, which the next frame cuts to 4. The frame has to run before the second
        // pickup so that this one really meets full health.
        GameController.AddHealth(3); // clamped on the next frame
        rig.World.Frames();
        GameController.AddHealth(1); // at full health: no coins, unlike the newer manager
        rig.World.Frames();
        Assert.Equal(4, GameController.CurrentHealth);
        Assert.Equal(coins, GameManager.CoinAmount);
    }

    /// <summary>
    /// The test sets the thresholds to 100, 200 and 300. A score of 250 passes two of them, so a
    /// stored 0 rises to 2 while a stored 3 stays. 99 misses the first by one point, and 300
    /// reaches the third exactly, so thresholds are inclusive. The stars lit follow the present
    /// score, not the stored best: the second row lights two although 3 stays stored.
    /// </summary>
    public static TheoryData<int, int, int, bool[]> Finishes => new()
    {
        // score, stored best before, stored best after, stars lit
        { 250, 0, 2, new[] { true, true, false } },
        { 250, 3, 3, new[] { true, true, false } },
        { 99, 0, 0, new[] { false, false, false } },
        { 300, 1, 3, new[] { true, true, true } },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void Results_screen_lights_a_star_per_threshold_and_keeps_the_best(int score, int before, int after, bool[] lit)
    {
        var store = new MemoryStore();
        // The key is Level_ followed by the level's number, so the 7 here must match the levelnum
        // set on the controller below.
        store.SetInt("Level_7", before);
        using var rig = new ClassicRig(gc => { gc.levelnum = 7; gc.Score_1 = 100; gc.Score_2 = 200; gc.Score_3 = 300; }, store);
        rig.World.Frames();
        GameController.ScopeAmount = score;
        GameController.wp2Ammo = 12;
        rig.Manager.youWin();
        Assert.False(rig.Hud.ActiveSelf);
        Assert.True(rig.Result.ActiveSelf);
        Assert.Equal(score.ToString(), rig.Manager.ScopeResultText.Value);
        Assert.Equal(after, store.GetInt("Level_7", -1));
        // The score goes under the key levelnum, while the level's number 7 appears in the key
        // Level_7. The fallback of -1 tells a key that was not written from a stored 0.
        Assert.Equal(score, store.GetInt("levelnum", -1));
        Assert.Equal(12, store.GetInt("wp2Ammo", -1));

        // The third star is lit by 1.8 s, so an unlit star at this point was not earned and is not
        // merely late.
        rig.Seconds(1.8f);
        // Interactable is what marks a star as lit. The matching particle object has to agree with
        // it, hence the same expected array for both.
        Assert.Equal(lit, new[] { rig.Manager.Star_1.Interactable, rig.Manager.Star_2.Interactable, rig.Manager.Star_3.Interactable });
        Assert.Equal(lit, new[] { rig.Manager.StPart_1.ActiveSelf, rig.Manager.StPart_2.ActiveSelf, rig.Manager.StPart_3.ActiveSelf });
    }

    [Fact]
    public void Stars_light_up_one_after_another()
    {
        // With thresholds of 0, a score of 0 already earns three stars, so the test is about
        // timing alone.
        using var rig = new ClassicRig(gc => { gc.Score_1 = 0; gc.Score_2 = 0; gc.Score_3 = 0; });
        rig.World.Frames();
        rig.Manager.youWin();
        // The readings fall at 0.5, 1.1 and 1.8 s after the win. The first two also check that the
        // following star is still dark, which fails if the stars light together.
        rig.Seconds(0.5f);
        Assert.True(rig.Manager.Star_1.Interactable);
        Assert.False(rig.Manager.Star_2.Interactable);
        rig.Seconds(0.6f);
        Assert.True(rig.Manager.Star_2.Interactable);
        Assert.False(rig.Manager.Star_3.Interactable);
        rig.Seconds(0.7f);
        Assert.True(rig.Manager.Star_3.Interactable);
    }

    /// <summary>
    /// 61, 62 and 63 choose pages 1, 2 and 3. 60 and 64 lie just outside that run and must leave
    /// the selection at 0, which is also what GetInt returns when nothing was stored.
    /// </summary>
    [Theory]
    [InlineData(61, 1)]
    [InlineData(62, 2)]
    [InlineData(63, 3)]
    [InlineData(60, 0)]
    [InlineData(64, 0)]
    public void Finishing_a_worlds_last_level_picks_the_next_world_page(int level, int page)
    {
        var store = new MemoryStore();
        using var rig = new ClassicRig(gc => gc.levelnum = level, store);
        rig.World.Frames();
        rig.Manager.youWin();
        Assert.Equal(page, store.GetInt("mirSelect", 0));
    }

    [Fact]
    public void Start_dresses_the_player_and_switches_the_music()
    {
        var caps = new[] { Sprite("cap1"), Sprite("cap2"), Sprite("cap3") };
        var night = LevelRig.Clip("night");
        var track = LevelRig.Clip("older_track");
        // Declared out here because the lambda creates these objects while the assertions below
        // still need them.
        Riftling.Engine.Audio.AudioSource music = null, nature = null;
        Riftling.Engine.GameObject cap = null, glasses = null, ambience = null;
        SpriteRenderer capLook = null;
        using var rig = new ClassicRig(gc =>
        {
            cap = new Riftling.Engine.GameObject("Cap");
            capLook = cap.AddComponent<SpriteRenderer>();
            glasses = new Riftling.Engine.GameObject("Glasses");
            ambience = new Riftling.Engine.GameObject("Night");
            // Switched off beforehand, so finding it active at the end proves that the controller
            // turned it on.
            ambience.SetActive(false);
            music = new Riftling.Engine.GameObject("Music").AddComponent<Riftling.Engine.Audio.AudioSource>();
            nature = new Riftling.Engine.GameObject("Nature").AddComponent<Riftling.Engine.Audio.AudioSource>();
            (gc.Cap, gc.CapObject, gc.SkinRendererCap, gc.SPriteCap, gc.SPriteCapActive) = (true, cap, capLook, caps, 2);
            (gc.Glasses, gc.GlassesObject) = (false, glasses);
            (gc.Music_v2, gc.Music, gc.Audioclip) = (true, music, track);
            (gc.NatureEffect, gc.Night, gc.MusicNature, gc.AudioclipNature, gc.NightSoudEffectObjekt) = (true, true, nature, night, ambience);
        });
        // The lambda runs while the rig is being built, before the rig variable is assigned, so
        // the objects can join the scene only now. It must happen before the first frame, which
        // does the dressing.
        foreach (var go in new[] { cap, glasses, ambience, music.GameObject, nature.GameObject }) rig.World.Scene.Add(go);
        rig.World.Frames();
        Assert.True(cap.ActiveSelf);
        // SPriteCapActive counts from 1: the value 2 picks the second sprite, index 1.
        Assert.Same(caps[1], capLook.Sprite);
        Assert.False(glasses.ActiveSelf);
        Assert.Same(track, music.Clip);
        Assert.Same(night, nature.Clip);
        Assert.True(ambience.ActiveSelf);
    }

    /// <summary>
    /// The sprites are compared by reference, so an empty one with its own name is enough.
    /// </summary>
    static Sprite Sprite(string name) => new(name, null, 0, 0, 1, 1);
}
