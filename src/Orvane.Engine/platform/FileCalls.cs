namespace Orvane.Engine;

/// <summary>
/// The calls to the file system that keeping a file safe makes, each in one place, so that a test can fail any one of them as a
/// broken disk or a killed process would.
/// </summary>
class FileCalls
{
    public virtual Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    public virtual Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write);

    /// <summary>Puts what was written on the disk itself, not only in the system's cache.</summary>
    public virtual void FlushToDisk(Stream file)
    {
        file.Flush();
        if (file is FileStream onDisk)
            DiskSync.File(onDisk);
    }

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Copy(string from, string to) => File.Copy(from, to, overwrite: false);

    public virtual void Delete(string path) => File.Delete(path);

    public virtual bool Exists(string path) => Path.Exists(path);

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Puts the folder's names on the disk, so that a rename in it survives a power cut.</summary>
    public virtual void FlushFolder(string path) => DiskSync.Folder(path);
}
