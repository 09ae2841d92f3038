/*
 * Gathers the state and measurements of a run into one indented JSON object and returns it as
 * text. Build makes a single forward pass over the runtime, the frame statistics and the start-up
 * marks, so the order of the writes is the order of the keys. RunSession.WriteReport calls it and
 * sends the text to the console or a file.
 */
using System.Text;
using System.Text.Json;
using Riftling.Engine;
using Riftling.Game;

namespace Riftling.Desktop;

/// <summary>The JSON written at exit with --report.</summary>
public static class RunReport
{
    /// <summary>
    /// A value that is missing is written as an explicit null, so its key stays in place for a
    /// reader; the exception is startupMs, which is left out altogether when startup is null.
    /// </summary>
    public static string Build(GameRuntime rt, FrameStats stats, bool headless, string drawCallSource, int seed, StartupClock startup = null)
    {
        using var ms = new MemoryStream();
        // The writer holds output in its own buffer until it is disposed, so this inner block has
        // to close before the stream's bytes are taken.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("scene", rt.Scenes.ActiveScene.Name);
            w.WriteNumber("frames", stats.Frames);
            w.WriteNumber("gameTime", Math.Round(rt.Time.TimeAsDouble, 4));
            w.WriteBoolean("headless", headless);
            w.WriteNumber("seed", seed);
            var p = PlayerProbe.Read(rt);
            if (!p.Present) w.WriteNull("player");
            else
            {
                w.WriteStartObject("player");
                // WriteNumber throws on NaN or infinity, so a non-finite coordinate would end the
                // report with an exception.
                w.WriteNumber("x", Math.Round(p.Position.X, 4));
                w.WriteNumber("y", Math.Round(p.Position.Y, 4));
                w.WriteNumber("vx", Math.Round(p.Velocity.X, 4));
                w.WriteNumber("vy", Math.Round(p.Velocity.Y, 4));
                w.WriteBoolean("grounded", p.Grounded);
                w.WriteNumber("health", p.Health);
                w.WriteEndObject();
            }
            // coins and score belong to a level: null where no level manager runs
            if (rt.FindObjectOfType<GameManager>(true) == null)
            {
                // the older manager rates the score alone; its coins are not counted in the level
                w.WriteNull("coins");
                // Three outcomes: with a GameManager both values are numbers, with only a
                // GameController coins is null and score a number, with neither both are null.
                if (rt.FindObjectOfType<GameController>(true) == null) w.WriteNull("score");
                else w.WriteNumber("score", GameController.ScopeAmount);
            }
            else
            {
                w.WriteNumber("coins", GameManager.CoinAmount);
                w.WriteNumber("score", GameManager.ScopeAmount);
            }
            // the first frame apart; the means and worsts below are of the frames after it
            WriteOrNull(w, "firstFrameUpdateMs", stats.FirstUpdateMs);
            WriteOrNull(w, "firstFrameDrawMs", stats.FirstDrawMs);
            w.WriteNumber("updateMsMean", Math.Round(stats.UpdateMeanMs, 4));
            w.WriteNumber("updateMsWorst", Math.Round(stats.UpdateWorstMs, 4));
            w.WriteNumber("drawMsMean", Math.Round(stats.DrawMeanMs, 4));
            w.WriteNumber("drawMsWorst", Math.Round(stats.DrawWorstMs, 4));
            w.WriteNumber("drawWorstFrame", stats.DrawWorstFrame);
            w.WriteNumber("warmupFrames", stats.WarmupFrames);
            // The pattern matches only when a value is present, so a measured zero is written as 0
            // and not as null.
            if (stats.AllocatedBytesPerFrame is double a) w.WriteNumber("allocatedBytesPerFrame", Math.Round(a, 2));
            else w.WriteNull("allocatedBytesPerFrame");
            // the part of those bytes the physics library allocated inside its own steps
            if (stats.PhysicsStepBytesPerFrame is double ph) w.WriteNumber("allocatedInPhysicsStepBytesPerFrame", Math.Round(ph, 2));
            else w.WriteNull("allocatedInPhysicsStepBytesPerFrame");
            w.WriteNumber("allocatedBytesWorstFrame", stats.WorstAllocation);
            w.WriteNumber("allocatedWorstFrame", stats.WorstAllocationFrame);
            w.WriteNumber("drawCallsPerFrame", Math.Round(stats.DrawCallsPerFrame, 2));
            w.WriteNumber("drawCallsWorstFrame", stats.DrawCallsWorst);
            w.WriteString("drawCallSource", drawCallSource);
            w.WriteNumber("spritesPerFrame", Math.Round(stats.SpritesPerFrame, 1));
            w.WriteString("audio", rt.Audio.Backend.Name);
            w.WriteNumber("errors", rt.Log.ErrorCount);
            if (startup != null)
            {
                // milliseconds since the process started, at each step up to the first frame
                w.WriteStartObject("startupMs");
                // Marks hands out a copy taken under its lock, so a step marked by another thread
                // meanwhile cannot break this loop.
                foreach (var (name, at) in startup.Marks) w.WriteNumber(name, Math.Round(at, 1));
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    static void WriteOrNull(Utf8JsonWriter w, string name, double? value)
    {
        // Rounds to four decimals: 16.66667 becomes 16.6667.
        if (value is double v) w.WriteNumber(name, Math.Round(v, 4));
        else w.WriteNull(name);
    }
}
