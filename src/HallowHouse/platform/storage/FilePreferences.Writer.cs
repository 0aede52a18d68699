namespace HallowHouse.Platform.Storage;

public sealed partial class FilePreferences
{
    /// <summary>How long a store that refused a write waits before it tries again by itself.</summary>
    private static readonly TimeSpan RetryAfterFailure = TimeSpan.FromSeconds(2);

    // Guarded by gate. Generations count changes: "changed" is the last change handed over, "written"
    // the last one known to be on disk, "attempted" the last one the writer has finished trying.
    private long changed;
    private long written;
    private long attempted;
    private long attempts;
    private bool stopping;
    private Thread? writer;
    private bool lastWriteFailed;

    /// <summary>
    /// Waits until every change handed over so far has been tried on disk; true when it is there.
    /// A store that failed before tries once more at once; the wait is one write long, never more.
    /// </summary>
    public bool Flush()
    {
        lock (gate)
        {
            var target = changed;
            if (written >= target)
            {
                return true;
            }

            var seen = attempts;
            Monitor.PulseAll(gate);
            while ((attempts == seen || attempted < target) && writer is not null)
            {
                Monitor.Wait(gate);
            }

            return written >= target;
        }
    }

    /// <summary>Writes what is pending, then stops the writer thread.</summary>
    public void Dispose()
    {
        Thread? thread;
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
            thread = writer;
        }

        thread?.Join();
    }

    // Called with gate held. A change after closing (late in the exit) is written at once, on the caller,
    // once the writer has stopped.
    private void MarkChanged()
    {
        changed++;
        // While the writer is still finishing it writes this change too before it stops: written here
        // as well, the two would meet on the same temporary file and the older could land last.
        if (stopping && writer is not null)
        {
            Monitor.PulseAll(gate);
            return;
        }

        if (stopping)
        {
            if (TryWrite(StoreText.Write([.. values])))
            {
                written = attempted = changed;
            }

            return;
        }

        StartWriterLocked();
        Monitor.PulseAll(gate);
    }

    /// <summary>
    /// Starts the writer thread now rather than on the first change, whose frame paid for starting
    /// a thread on a new game's tap. A closed store starts none.
    /// </summary>
    public void StartWriter()
    {
        lock (gate)
        {
            if (!stopping)
            {
                StartWriterLocked();
            }
        }
    }

    // Called with gate held.
    private void StartWriterLocked()
    {
        if (writer is null)
        {
            writer = new Thread(WriteLoop) { IsBackground = true, Name = "preferences writer" };
            writer.Start();
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            long generation;
            KeyValuePair<string, string>[] entries;
            lock (gate)
            {
                while (written >= changed && !stopping)
                {
                    Monitor.Wait(gate);
                }

                if (written >= changed)
                {
                    writer = null;
                    Monitor.PulseAll(gate);
                    return;
                }

                generation = changed;
                entries = [.. values];
            }

            var ok = TryWrite(StoreText.Write(entries));

            // Told before the waiters wake, so whoever flushed sees the news already delivered.
            SetFailed(!ok);
            lock (gate)
            {
                attempts++;
                attempted = Math.Max(attempted, generation);
                if (ok)
                {
                    written = Math.Max(written, generation);
                }

                Monitor.PulseAll(gate);
            }

            if (!ok && !WaitBeforeRetry(generation))
            {
                return;
            }
        }
    }

    // After a refused write: try again after a while, or at once when something new arrives. A store
    // that is closing gets no further tries: the change stays only in memory and ends with the process.
    private bool WaitBeforeRetry(long failedGeneration)
    {
        lock (gate)
        {
            if (stopping)
            {
                writer = null;
                Monitor.PulseAll(gate);
                return false;
            }

            if (changed == failedGeneration)
            {
                Monitor.Wait(gate, RetryAfterFailure);
            }

            return true;
        }
    }

    private bool TryWrite(byte[] bytes)
    {
        try
        {
            if (!StoreMayBeWritten())
            {
                return false;
            }

            PrivateFiles.CreateFolder(folder);
            PrivateFiles.WriteAtomically(path, bytes, durable: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void SetFailed(bool failed)
    {
        if (Volatile.Read(ref lastWriteFailed) == failed)
        {
            return;
        }

        Volatile.Write(ref lastWriteFailed, failed);
        WriteFailureChanged?.Invoke(failed);
    }
}
