using Orvane.Core;
using Orvane.Tests.persistence;

namespace Orvane.Tests.services;

/// <summary>A booted engine over a fresh data folder with the game service kept there, and a web that answers as it is told.</summary>
sealed class ServiceRig : IDisposable
{
    readonly SaveFolder folder = new();

    public ServiceRig(string promotionEndpoint = "", string otherGame = "")
    {
        Service = new LocalGameService(folder.Folder, Services.achievements);
        Host.Boot(new Platform
        {
            DataFolder = folder.Folder,
            Log = (_, line) => Lines.Add(line),
            GameService = Service,
            Web = Web,
            PromotionEndpoint = promotionEndpoint,
            OtherGameAddress = otherGame,
        });
        PlayerSave.current = null;
        PlayerSave.init();
        Services.reset();
        Lines.Clear();
    }

    public LocalGameService Service { get; private set; }

    public FakeWeb Web { get; } = new();

    public List<string> Lines { get; } = [];

    public string Folder => folder.Folder;

    /// <summary>A new run of the game: the record and the service are read again from the folder.</summary>
    public void Restart()
    {
        PlayerSave.flush();
        Service = new LocalGameService(folder.Folder, Services.achievements);
        Host.Boot(Host.Platform with { GameService = Service });
        PlayerSave.current = null;
        PlayerSave.init();
        Services.reset();
        Lines.Clear();
    }

    public void Dispose()
    {
        Services.reset();
        folder.Dispose();
    }
}

sealed class FakeWeb : IWeb
{
    public Dictionary<string, TaskCompletionSource<byte[]>> Requests { get; } = [];

    public List<Uri> Opened { get; } = [];

    public Task<byte[]> Fetch(Uri address)
    {
        var answer = new TaskCompletionSource<byte[]>();
        Requests[address.AbsolutePath + "#" + Requests.Count] = answer;
        return answer.Task;
    }

    public void Open(Uri address) => Opened.Add(address);
}
