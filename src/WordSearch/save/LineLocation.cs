namespace quendal.wordsearch;

/// <summary>Where one line of the board stands: its local position, its size and its rotation in world space.</summary>
public sealed class LineLocation
{
    public float posX, posY, posZ;
    public float width, height;
    public float rotX, rotY, rotZ, rotW;
}
