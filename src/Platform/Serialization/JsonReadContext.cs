using System.Text;

namespace ThiefTown.Platform.Serialization;

/// <summary>The state of one read: the member policy, the problems found, and where the reader is (built into text only for a problem).</summary>
internal sealed class JsonReadContext
{
    private readonly List<(string? member, int index)> _path = new();

    public JsonReadContext(MemberPolicy policy, List<string> problems)
    {
        Policy = policy;
        Problems = problems;
    }

    public MemberPolicy Policy { get; }

    public List<string> Problems { get; }

    public int Depth => _path.Count;

    public void Enter(string member) => _path.Add((member, -1));

    public void Enter(int index) => _path.Add((null, index));

    public void Leave() => _path.RemoveAt(_path.Count - 1);

    public void Problem(string message) => Problems.Add($"{PathText()}: {message}");

    private string PathText()
    {
        var sb = new StringBuilder("$");
        foreach (var (member, index) in _path)
        {
            if (member is not null) sb.Append('.').Append(member);
            else sb.Append('[').Append(index).Append(']');
        }
        return sb.ToString();
    }
}
