/*
 * Turns a mono input into a stereo reverb tail, one sample per call. Process feeds the same input
 * to two Side objects, which differ only in delay lengths. Within a Side, six looping delay lines
 * run in parallel, their average passes through three shorter stages in series, and the result
 * contains no dry signal. The delay lines keep their contents between calls, so samples must
 * arrive in order.
 */
namespace SoundGen.Dsp;

/// <summary>Small stereo Schroeder reverb: parallel damped combs then series all-passes per side.</summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = { 1116, 1188, 1277, 1356, 1422, 1491 };
    private static readonly int[] AllPassLengths = { 556, 441, 341 };
    /// <summary>
    /// Extra samples on every right-hand delay, so that the two sides drift apart and sound wide.
    /// </summary>
    private const int StereoSpread = 23;

    private readonly Side left, right;

    public Reverb(double size, double damping)
    {
        left = new Side(0, size, damping);
        right = new Side(StereoSpread, size, damping);
    }

    public (double L, double R) Process(double input) => (left.Process(input), right.Process(input));

    private sealed class Side
    {
        private readonly double[][] combs;
        private readonly double[] combStore;
        private readonly int[] combPos;
        private readonly double[][] allPasses;
        private readonly int[] allPassPos;
        private readonly double feedback, damp;

        public Side(int spread, double size, double damping)
        {
            // Size lengthens the combs and, below, raises their feedback: 0 gives 0.6 and 0.7, 1
            // gives 1.4 and 0.95. Feedback has to stay under 1 for the tail to die away.
            double scale = 0.6 + size * 0.8;
            combs = new double[CombLengths.Length][];
            for (int i = 0; i < combs.Length; i++) combs[i] = new double[(int)(CombLengths[i] * scale) + spread];
            combStore = new double[combs.Length];
            combPos = new int[combs.Length];
            allPasses = new double[AllPassLengths.Length][];
            for (int i = 0; i < allPasses.Length; i++) allPasses[i] = new double[AllPassLengths[i] + spread];
            allPassPos = new int[allPasses.Length];
            feedback = 0.7 + size * 0.25;
            damp = damping;
        }

        public double Process(double x)
        {
            double sum = 0;
            for (int i = 0; i < combs.Length; i++)
            {
                var line = combs[i];
                double y = line[combPos[i]];
                // Low-pass inside the loop: damp 0 passes y unchanged, values nearer 1 darken the
                // repeats faster.
                combStore[i] = y * (1 - damp) + combStore[i] * damp;
                line[combPos[i]] = x + combStore[i] * feedback;
                combPos[i] = (combPos[i] + 1) % line.Length;
                sum += y;
            }
            double o = sum / combs.Length;
            for (int i = 0; i < allPasses.Length; i++)
            {
                var line = allPasses[i];
                double b = line[allPassPos[i]];
                // Stores the incoming o before the next line replaces it with this stage's output.
                line[allPassPos[i]] = o + b * 0.5;
                o = b - o * 0.5;
                allPassPos[i] = (allPassPos[i] + 1) % line.Length;
            }
            return o;
        }
    }
}
