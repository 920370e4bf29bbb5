namespace Ostral.Screens;

/// <summary>Where one slot's slide begins and ends, in pixels from the centre of the row.</summary>
public readonly record struct WheelInfo(Vector2 offsetPosStart, Vector2 offsetPosEnd)
{
    public static WheelInfo forSlot(int index, int slotCount, float slotWidth)
    {
        int fromMiddle = index - slotCount / 2;
        float half = slotWidth / 2;
        return new(new Vector2(fromMiddle < 0 ? -half : half, 0), new Vector2(half + slotWidth * fromMiddle, 0));
    }
}
