namespace DavoZadevor.Engine.Storage;

/// <summary>
/// Writes one file's newest text off the caller's thread, each write atomic (<see cref="AtomicFile"/>): a text
/// posted while an older one is still waiting replaces it, so the file only ever gets newer whole texts.
/// </summary>
internal sealed class BackgroundWriter(string path)
{
    private readonly object gate = new();
    private string? pending;
    private bool running;

    public void Post(string text)
    {
        lock (gate)
        {
            pending = text;
            if (running) return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    /// <summary>Returns once every text posted so far is on disk (or failed and was logged).</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (running) Monitor.Wait(gate);
        }
    }

    private void Drain()
    {
        while (true)
        {
            string text;
            lock (gate)
            {
                if (pending == null)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                text = pending;
                pending = null;
            }
            AtomicFile.TryWrite(path, text);
        }
    }
}
