using System.Collections.Concurrent;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// Paints the textures <see cref="Texture.Paint"/> makes ahead of their first read, on a background thread, so a
/// panel that opens later does not stall the frame that first draws it. Textures are only kept while painting
/// ahead runs, so a program that never asks for it holds none.
/// </summary>
public static class UnpaintedTextures
{
    private static readonly Lock Starting = new();
    private static BlockingCollection<WeakReference<Texture>>? waiting;

    /// <summary>
    /// Starts painting ahead every texture made from now on, oldest first, until the result is disposed; while it
    /// runs, a second call changes nothing and its result stops nothing.
    /// </summary>
    public static IDisposable PaintAhead()
    {
        lock (Starting)
        {
            if (waiting is not null)
            {
                return AlreadyPainting.Instance;
            }

            var queue = new BlockingCollection<WeakReference<Texture>>();
            var stop = new CancellationTokenSource();
            var thread = new Thread(() => PaintAll(queue, stop.Token))
            {
                IsBackground = true,
                Name = "Painting textures ahead",
                Priority = ThreadPriority.BelowNormal,
            };
            waiting = queue;
            thread.Start();
            return new Painter(queue, stop, thread);
        }
    }

    internal static void Add(Texture texture) => Volatile.Read(ref waiting)?.TryAdd(new WeakReference<Texture>(texture));

    /// <summary>Until stopped; what is still waiting then is painted by its first reader.</summary>
    private static void PaintAll(BlockingCollection<WeakReference<Texture>> queue, CancellationToken stop)
    {
        try
        {
            foreach (var reference in queue.GetConsumingEnumerable(stop))
            {
                if (reference.TryGetTarget(out var texture))
                {
                    PaintQuietly(texture);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped.
        }
    }

    // A painter that fails leaves its texture unpainted, so the frame that draws it paints it again and reports the
    // fault where it matters.
    private static void PaintQuietly(Texture texture)
    {
        try
        {
            texture.PaintIfUnpainted();
        }
        catch (Exception)
        {
            // Left for the first reader.
        }
    }

    private sealed class AlreadyPainting : IDisposable
    {
        public static readonly AlreadyPainting Instance = new();

        public void Dispose()
        {
        }
    }

    private sealed class Painter(BlockingCollection<WeakReference<Texture>> queue, CancellationTokenSource stop, Thread thread) : IDisposable
    {
        public void Dispose()
        {
            lock (Starting)
            {
                if (waiting != queue)
                {
                    return;
                }

                waiting = null;
            }

            stop.Cancel();
            thread.Join();
            stop.Dispose();
        }
    }
}
