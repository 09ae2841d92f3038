namespace ArtGen.Art;

/// <summary>Everything that varies between hero frames. Local y grows upward from the feet.</summary>
public record struct HeroPose
{
    public float Bob, Sx, Sy, Lean;
    public float LfX, LfY, RfX, RfY;
    public float ArmF, ArmB, ArmLen;
    public float LookX, LookY, Lid;
    public int Mouth; // 0 smile, 1 open grin, 2 "o", 3 grit, 4 flat
    public float Scarf, ScarfLift;
    public bool Squint, Flash, Spark;

    public static HeroPose Base => new()
    {
        Sx = 1, Sy = 1, ArmF = 55, ArmB = 130, ArmLen = 9, LookX = 0.45f, LookY = 0.05f,
    };
}
