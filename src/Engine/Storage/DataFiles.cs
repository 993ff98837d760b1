namespace Sniper.Engine;

/// <summary>Reads files as operations that complete on a later frame.</summary>
public static class DataFiles
{
    /// <summary>Starts reading a whole file; the result is there once the operation is done (on a later frame).</summary>
    public static FileReadOp ReadAsync(string path)
    {
        var app = Application.Current;
        if (app is not null)
        {
            return app.FileReads.Read(path);
        }
        var op = new FileReadOp(path) { Error = "no application is running" };
        op.Complete(false);
        return op;
    }
}
