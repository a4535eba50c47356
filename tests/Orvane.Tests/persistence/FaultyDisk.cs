namespace Orvane.Tests.persistence;

/// <summary>
/// The real file calls, counted, with the one of a given number failing: with the error of a broken disk, or as the death of the
/// process, after which no call reaches the disk any more. Reads, writes and closes of the files it opens count as calls too.
/// </summary>
sealed class FaultyDisk(int failing, bool kill = false) : FileCalls
{
    public int Calls { get; private set; }

    public bool Killed { get; private set; }

    /// <summary>What the failing call was, once it has come.</summary>
    public string? Failed { get; private set; }

    /// <summary>Counts the calls and fails none.</summary>
    public static FaultyDisk Counting() => new(failing: 0);

    void Call(string what)
    {
        if (Killed)
            throw new Dead();
        if (++Calls != failing)
            return;
        Failed = what;
        if (!kill)
            throw new IOException($"Input/output error in {what}");
        Killed = true;
        throw new Dead();
    }

    public override Stream OpenRead(string path)
    {
        Call("open " + Path.GetFileName(path));
        return new Counted(this, base.OpenRead(path));
    }

    public override Stream Create(string path)
    {
        Call("create " + Path.GetFileName(path));
        return new Counted(this, base.Create(path));
    }

    public override void FlushToDisk(Stream file)
    {
        Call("fsync");
        base.FlushToDisk(((Counted)file).Inner);
    }

    public override void Move(string from, string to)
    {
        Call($"rename {Path.GetFileName(from)} {Path.GetFileName(to)}");
        base.Move(from, to);
    }

    public override void Copy(string from, string to)
    {
        Call($"copy {Path.GetFileName(from)} {Path.GetFileName(to)}");
        base.Copy(from, to);
    }

    public override void Delete(string path)
    {
        Call("delete " + Path.GetFileName(path));
        base.Delete(path);
    }

    public override bool Exists(string path)
    {
        Call("stat " + Path.GetFileName(path));
        return base.Exists(path);
    }

    public override void CreateDirectory(string path)
    {
        Call("mkdir");
        base.CreateDirectory(path);
    }

    public override void FlushFolder(string path)
    {
        Call("fsync folder");
        base.FlushFolder(path);
    }

    /// <summary>The death of the process: every call from the kill on throws it, so that nothing more reaches the disk.</summary>
    sealed class Dead : Exception;

    sealed class Counted(FaultyDisk disk, Stream inner) : Stream
    {
        bool closed;

        public Stream Inner => inner;

        public override bool CanRead => inner.CanRead;
        public override bool CanSeek => false;
        public override bool CanWrite => inner.CanWrite;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            disk.Call("read");
            return inner.Read(buffer);
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            disk.Call("write");
            inner.Write(buffer);
        }

        public override void Flush() => inner.Flush();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (!disposing || closed)
                return;
            closed = true;
            try
            {
                disk.Call("close");
            }
            finally
            {
                // The system closes the file of a process that dies, as it does the one whose close failed.
                inner.Dispose();
                base.Dispose(disposing);
            }
        }
    }
}
