using System.Collections;
using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>A block whose spike pokes out on its top, right, bottom and left in turn, turning a quarter clockwise after each side.</summary>
public class BolckThorn : Component
{
    public GameObject Thorn;
    /// <summary>How long the spike stays out, and in, on each side.</summary>
    public float blinkTime;
    public float TemerDelay;
    public bool Delay;

    // Per side: the axis the spike moves along and how far each of its two steps out goes.
    static readonly Vector2[] Sides = { new(0f, 0.315f), new(0.36f, 0f), new(0f, -0.36f), new(-0.36f, 0f) };

    protected override void Start()
    {
        if (Delay) Invoke(nameof(OnDelay), TemerDelay);
        else StartCoroutine(nameof(Play));
    }

    public void OnDelay() => StartCoroutine(nameof(Play));

    public IEnumerator Play()
    {
        var shortWait = new WaitForSeconds(0.1f);
        var longWait = new WaitForSeconds(blinkTime);
        yield return longWait;
        while (true)
        {
            for (int side = 0; side < Sides.Length; side++)
            {
                var d = Sides[side];
                Move(d); yield return shortWait;
                Move(d); yield return longWait;
                Move(-d); yield return shortWait;
                Move(-d);
                Thorn.Transform.LocalRotation -= 90f;
                yield return longWait;
            }
        }
    }

    void Move(Vector2 by)
    {
        var p = Thorn.Transform.LocalPosition;
        Thorn.Transform.LocalPosition = new Vector3(p.X + by.X, p.Y + by.Y, 0f);
    }
}
