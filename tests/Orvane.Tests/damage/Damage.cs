namespace Orvane.Tests.damage;

/// <summary>
/// Ways to damage a file, the same for every kind: cut short at many points along it, and a few bytes overwritten at places
/// drawn from a seed, some with a large count where a small one stood.
/// </summary>
static class Damage
{
    const int Cuts = 40, Mutations = 60;

    /// <summary>Allocated while one damaged file is read: past this the reader believed a length it should not have.</summary>
    public const long MostBytes = 80 << 20;

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        for (int cut = 0; cut < Cuts; cut++)
            cases.Add("cut", cut);
        for (int seed = 1; seed <= Mutations; seed++)
            cases.Add("mutated", seed);
        return cases;
    }

    /// <summary>The whole file damaged as the case says.</summary>
    public static byte[] Apply(byte[] whole, string how, int n)
    {
        if (how == "cut")
            return whole[..(int)((long)whole.Length * n / Cuts)];

        var random = new Random(n);
        var bytes = (byte[])whole.Clone();
        for (int hits = random.Next(1, 5); hits > 0; hits--)
        {
            int at = random.Next(bytes.Length);
            if (random.Next(4) == 0 && at + 4 <= bytes.Length)
                BitConverter.GetBytes(random.Next(1 << 20, int.MaxValue)).CopyTo(bytes, at);
            else
                bytes[at] ^= (byte)random.Next(1, 256);
        }
        return bytes;
    }

    /// <summary>Runs the read and gives what it allocated on this thread.</summary>
    public static long Allocated(Action read)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        read();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
