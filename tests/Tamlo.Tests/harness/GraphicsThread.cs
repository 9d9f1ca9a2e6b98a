using System.Collections.Concurrent;
using Silk.NET.OpenGL;
using Tamlo.Desktop;
using Texture = Tamlo.Engine.Texture;

namespace Tamlo.Tests;

/// <summary>The one thread that talks to OpenGL. All tests share its renderer, so each shader is compiled once.</summary>
internal static class GraphicsThread
{
    private static readonly BlockingCollection<Task> Queue = Start();
    private static readonly Lazy<GlWindow> Window = new(() => new("Tamlo tests", 64, 64));
    private static readonly Lazy<StageRenderer> Renderer = new(() => new(Window.Value.Gl, !Window.Value.IsSoftware));

    public static Texture Draw(App app) => Run(_ => Draw(app, Renderer.Value));

    /// <summary>Draws with a renderer that the caller made on this thread.</summary>
    public static Texture Draw(App app, StageRenderer renderer)
    {
        renderer.Draw(app);
        return renderer.ReadFrame();
    }

    public static T Run<T>(Func<GL, T> work)
    {
        var task = new Task<T>(() =>
        {
            var result = work(Window.Value.Gl);
            Assert.Equal(GLEnum.NoError, Window.Value.Gl.GetError());
            return result;
        });
        Queue.Add(task);
        return task.GetAwaiter().GetResult();
    }

    private static BlockingCollection<Task> Start()
    {
        BlockingCollection<Task> queue = [];
        new Thread(() =>
        {
            foreach (var task in queue.GetConsumingEnumerable())
                task.RunSynchronously();
        })
        {
            IsBackground = true,
        }.Start();
        return queue;
    }
}
