namespace Sniper.Engine;

/// <summary>File reads waiting to be handed over; they complete with the asynchronous operations of a later frame.</summary>
internal sealed class FileReads
{
    private readonly Application app;
    private readonly List<FileReadOp> pending = new();

    public FileReads(Application app) => this.app = app;

    public FileReadOp Read(string path)
    {
        var op = new FileReadOp(path) { RequestFrame = app.Time.FrameCount };
        try
        {
            op.Bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            op.Error = $"{e.GetType().Name}: {e.Message}";
        }
        pending.Add(op);
        return op;
    }

    public void CompleteDue()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (op.RequestFrame < app.Time.FrameCount)
            {
                pending.RemoveAt(i--);
                op.Complete(op.Error is null);
            }
        }
    }
}
