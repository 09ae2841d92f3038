namespace Riftling.Desktop;

/// <summary>
/// Per-frame update and draw times, allocations once warm, and draw calls, for the run report. The first
/// frame pays for JIT, uploads and first lookups, so its times are kept apart and the means and worsts
/// cover the frames after it.
/// </summary>
public sealed class FrameStats
{
    public int WarmupFrames { get; }
    int frames, measuredFrames, drawnFrames;
    double updateTotal, updateWorst, drawTotal, drawWorst;
    long allocatedAfterWarmup, worstAllocation, physicsAfterWarmup;
    long drawCallTotal, spriteTotal;
    int drawCallWorst;

    public FrameStats(int warmupFrames) { WarmupFrames = warmupFrames; }

    public int Frames => frames;
    /// <summary>
    /// Strictly greater, so with WarmupFrames 60 the 61st AddUpdate is the first to make this true.
    /// </summary>
    public bool Warm => frames > WarmupFrames;

    /// <summary>The first frame's update, in milliseconds; null before it ran.</summary>
    public double? FirstUpdateMs { get; private set; }
    /// <summary>The first frame's draw, in milliseconds; null before it was drawn.</summary>
    public double? FirstDrawMs { get; private set; }

    /// <summary>An update; those before the first draw (the window runs one ahead of its loop) make up the first frame's.</summary>
    public void AddUpdate(double ms)
    {
        frames++;
        if (drawnFrames == 0) { FirstUpdateMs = (FirstUpdateMs ?? 0) + ms; firstFrameUpdates++; return; }
        updateTotal += ms;
        if (ms > updateWorst) updateWorst = ms;
    }

    int firstFrameUpdates;

    public void AddDraw(double ms, int drawCalls, int sprites)
    {
        drawnFrames++;
        drawCallTotal += drawCalls;
        spriteTotal += sprites;
        if (drawCalls > drawCallWorst) drawCallWorst = drawCalls;
        if (drawnFrames == 1) { FirstDrawMs = ms; return; }
        drawTotal += ms;
        if (ms > drawWorst) { drawWorst = ms; DrawWorstFrame = drawnFrames; }
    }

    /// <summary>
    /// Bytes the whole frame allocated, on every thread, and the part of them inside the physics library's step;
    /// counted only after the warm-up.
    /// </summary>
    public void AddAllocation(long bytes, long inPhysicsStep)
    {
        if (!Warm) return;
        measuredFrames++;
        allocatedAfterWarmup += bytes;
        physicsAfterWarmup += inPhysicsStep;
        if (bytes > worstAllocation) { worstAllocation = bytes; WorstAllocationFrame = drawnFrames; }
    }

    /// <summary>Mean update of the frames after the first.</summary>
    public double UpdateMeanMs => frames <= firstFrameUpdates ? 0 : updateTotal / (frames - firstFrameUpdates);
    public double UpdateWorstMs => updateWorst;
    /// <summary>Mean draw of the frames after the first.</summary>
    public double DrawMeanMs => drawnFrames <= 1 ? 0 : drawTotal / (drawnFrames - 1);
    public double DrawWorstMs => drawWorst;
    /// <summary>Which drawn frame (from 1) was the slowest after the first; 0 when none was.</summary>
    public int DrawWorstFrame { get; private set; }
    /// <summary>Which drawn frame (from 1) allocated most after the warm-up; 0 when none did.</summary>
    public int WorstAllocationFrame { get; private set; }
    public double? AllocatedBytesPerFrame => measuredFrames == 0 ? null : (double)allocatedAfterWarmup / measuredFrames;
    /// <summary>Of <see cref="AllocatedBytesPerFrame"/>, the bytes the physics library allocated in its steps.</summary>
    public double? PhysicsStepBytesPerFrame => measuredFrames == 0 ? null : (double)physicsAfterWarmup / measuredFrames;
    public long WorstAllocation => worstAllocation;
    public int MeasuredFrames => measuredFrames;
    public int DrawnFrames => drawnFrames;
    public double DrawCallsPerFrame => drawnFrames == 0 ? 0 : (double)drawCallTotal / drawnFrames;
    public int DrawCallsWorst => drawCallWorst;
    public double SpritesPerFrame => drawnFrames == 0 ? 0 : (double)spriteTotal / drawnFrames;
}
