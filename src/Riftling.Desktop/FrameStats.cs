/*
 * Accumulates timing, allocation and draw-call figures for a run and turns them into means and
 * worst cases on request. RunSession feeds it once per frame in a fixed order: AddUpdate, then
 * AddDraw, then AddAllocation. The order matters because AddUpdate advances the frame count that
 * decides whether AddAllocation records anything. Update and draw times include the warm-up
 * frames; only allocations leave them out.
 */
namespace Riftling.Desktop;

/// <summary>Per-frame update and draw times, allocations once warm, and draw calls, for the run report.</summary>
public sealed class FrameStats
{
    public int WarmupFrames { get; }
    int frames, measuredFrames, drawnFrames;
    double updateTotal, updateWorst, drawTotal, drawWorst;
    long allocatedAfterWarmup, worstAllocation;
    long drawCallTotal, spriteTotal;
    int drawCallWorst;

    public FrameStats(int warmupFrames) { WarmupFrames = warmupFrames; }

    public int Frames => frames;
    /// <summary>
    /// Strictly greater, so with WarmupFrames 60 the 61st AddUpdate is the first to make this true.
    /// </summary>
    public bool Warm => frames > WarmupFrames;

    public void AddUpdate(double ms)
    {
        frames++;
        updateTotal += ms;
        if (ms > updateWorst) updateWorst = ms;
    }

    public void AddDraw(double ms, int drawCalls, int sprites)
    {
        drawnFrames++;
        drawTotal += ms;
        if (ms > drawWorst) drawWorst = ms;
        drawCallTotal += drawCalls;
        spriteTotal += sprites;
        if (drawCalls > drawCallWorst) drawCallWorst = drawCalls;
    }

    /// <summary>Bytes the whole frame (update and draw) allocated; counted only after the warm-up.</summary>
    public void AddAllocation(long bytes)
    {
        if (!Warm) return;
        measuredFrames++;
        allocatedAfterWarmup += bytes;
        if (bytes > worstAllocation) worstAllocation = bytes;
    }

    public double UpdateMeanMs => frames == 0 ? 0 : updateTotal / frames;
    public double UpdateWorstMs => updateWorst;
    public double DrawMeanMs => drawnFrames == 0 ? 0 : drawTotal / drawnFrames;
    public double DrawWorstMs => drawWorst;
    /// <summary>
    /// Null means no frame outlasted the warm-up, which keeps "not measured" apart from a measured
    /// 0 bytes.
    /// </summary>
    public double? AllocatedBytesPerFrame => measuredFrames == 0 ? null : (double)allocatedAfterWarmup / measuredFrames;
    public long WorstAllocation => worstAllocation;
    public int MeasuredFrames => measuredFrames;
    public double DrawCallsPerFrame => drawnFrames == 0 ? 0 : (double)drawCallTotal / drawnFrames;
    public int DrawCallsWorst => drawCallWorst;
    public double SpritesPerFrame => drawnFrames == 0 ? 0 : (double)spriteTotal / drawnFrames;
}
