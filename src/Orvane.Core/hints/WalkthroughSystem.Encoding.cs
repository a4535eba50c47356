namespace Orvane.Core;

// The fixed-point forms in which a recording stores its numbers. The "to" forms are the recorder's; the player reads.
public static partial class WalkthroughSystem
{
    /// <summary>Key times in 1/256 s; past 256 s only the low 16 bits remain.</summary>
    public static ushort timestampToUShort(float seconds) => unchecked((ushort)(int)(seconds * 256));

    public static float timestampFromUShort(ushort stored) => stored / 256f;

    public static short animateToToShort(float level) => unchecked((short)(int)(level * 128));

    public static float animateToFromShort(short stored) => stored / 128f;

    public static byte currentToByte(float current) => (byte)(Maths.Clamp01(current) * 255);

    public static float currentFromByte(byte stored) => stored / 255f;

    /// <summary>Slot i in byte i, as the item id + 1; an empty slot adds nothing.</summary>
    public static ulong itemArrayToUlong(Element?[] inventory)
    {
        if (inventory.Length > 8)
            Log.Error("We don't support walkthroughs for more than 8 items currently!");

        ulong packed = 0;
        for (int i = 0; i < Math.Min(inventory.Length, 8); i++)
        {
            if (inventory[i] is { } item)
                packed |= (ulong)(byte)(item.itemId + 1) << (8 * i);
        }
        return packed;
    }

    /// <summary>Six slots, -1 for an empty one.</summary>
    public static int[] ulongToItemArray(ulong packed)
    {
        var slots = new int[6];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = (int)((packed >> (8 * i)) & 255) - 1;
        return slots;
    }
}
