using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

public static partial class Resources
{
    public static ResourceRequest LoadAsync<T>(string path) where T : class => LoadAsync(path, typeof(T));

    /// <summary>Starts a load that completes on a later frame, during that frame's update.</summary>
    public static ResourceRequest LoadAsync(string path, Type type)
    {
        var request = new ResourceRequest(path, type, Time.frameCount);
        var system = EngineLoop.GetSystem<AsyncLoadSystem>() ?? EngineLoop.AddSystem(new AsyncLoadSystem());
        system.Enqueue(request);
        return request;
    }

    /// <summary>Completes asynchronous loads queued on an earlier frame, in the order asked.</summary>
    private sealed class AsyncLoadSystem : EngineSystem
    {
        private readonly List<ResourceRequest> _pending = new();
        private readonly List<ResourceRequest> _due = new();

        public void Enqueue(ResourceRequest request) => _pending.Add(request);

        public override void Update()
        {
            if (_pending.Count == 0) return;
            int frame = Time.frameCount;
            _due.Clear();
            int kept = 0;
            for (int i = 0; i < _pending.Count; i++)
            {
                var r = _pending[i];
                if (r.RequestedFrame >= frame) _pending[kept++] = r;
                else _due.Add(r);
            }
            _pending.RemoveRange(kept, _pending.Count - kept);
            // A completion handler may queue more loads; those wait for the next frame.
            foreach (var request in _due) request.Finish(Load(request.path, request.type));
            _due.Clear();
        }

        public override void Reset() => _pending.Clear();
    }
}
