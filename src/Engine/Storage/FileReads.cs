namespace Sniper.Engine;

/// <summary>File reads waiting to be handed over; they complete with the asynchronous operations of a later frame.</summary>
internal sealed class FileReads
{
    /// <summary>The largest file read.</summary>
    public const long MaxBytes = 64L << 20;

    private readonly Application app;
    private readonly List<FileReadOp> pending = new();

    public FileReads(Application app) => this.app = app;

    public FileReadOp Read(string path)
    {
        var op = new FileReadOp(path) { RequestFrame = app.Time.FrameCount };
        // Only a regular file within the cap is read, so a FIFO or a device in the data folder cannot hold the frame.
        op.Bytes = RegularFile.TryRead(path, MaxBytes, followLinks: true, out _, out var problem);
        if (op.Bytes is null)
        {
            op.Error = problem ?? "it cannot be read";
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
