namespace Orvane.Core;

/// <summary>The file: little-endian, packed, a version and then every field in declaration order.</summary>
public sealed partial class PlayerSave
{
    public const int SAVE_FILE_SIZE = 4628;

    /// <summary>Reads into <see cref="current"/> field by field, so that a file cut short fills what it holds and leaves the rest.</summary>
    public static void readSave(BinaryReader reader)
    {
        int version = reader.ReadInt32();
        if (version > GAME_SAVE_VERSION)
            Log.Info("Save file version mismatch disk: v" + version + " engine v" + GAME_SAVE_VERSION);

        var save = current!;
        save.musicEnabled = reader.ReadBoolean();
        save.soundEnabled = reader.ReadBoolean();
        save.qualityLevel = (GraphicsQualityLevel)reader.ReadInt16();
        save.playTime = reader.ReadDouble();
        readBlock(reader, save.levelsFinished);
        save.tutorialFinished = reader.ReadBoolean();
        save.tutorialFinishedAR = reader.ReadBoolean();
        save.secretFinished = reader.ReadBoolean();
        readBlock(reader, save.gemsCollected);
        readBlock(reader, save.notesCollected);
        save.useGameServices = (GameServicesState)reader.ReadUInt32();
        save.hapticFeedback = reader.ReadBoolean();
        readBlock(reader, save.reservedBytes);
        save.reservedFlag1 = reader.ReadBoolean();
        save.reservedFlag2 = reader.ReadBoolean();
        save.reservedFlag3 = reader.ReadBoolean();
        save.gameMode = (GameMode)reader.ReadByte();
    }

    public static void writeSave(BinaryWriter writer)
    {
        var save = current!;
        writer.Write(GAME_SAVE_VERSION);
        writer.Write(save.musicEnabled);
        writer.Write(save.soundEnabled);
        writer.Write((short)save.qualityLevel);
        writer.Write(save.playTime);
        writer.Write(save.levelsFinished);
        writer.Write(save.tutorialFinished);
        writer.Write(save.tutorialFinishedAR);
        writer.Write(save.secretFinished);
        writer.Write(save.gemsCollected);
        writer.Write(save.notesCollected);
        writer.Write((uint)save.useGameServices);
        writer.Write(save.hapticFeedback);
        writer.Write(save.reservedBytes);
        writer.Write(save.reservedFlag1);
        writer.Write(save.reservedFlag2);
        writer.Write(save.reservedFlag3);
        writer.Write((byte)save.gameMode);
    }

    /// <summary>Fills the array from the front with what there is; an end inside it keeps the bytes before and then stops the read.</summary>
    static void readBlock(BinaryReader reader, byte[] block)
    {
        int filled = 0;
        for (int got; filled < block.Length && (got = reader.Read(block, filled, block.Length - filled)) > 0;)
            filled += got;
        if (filled < block.Length)
            throw new EndOfStreamException($"The save ends {filled} bytes into a block of {block.Length}.");
    }
}
