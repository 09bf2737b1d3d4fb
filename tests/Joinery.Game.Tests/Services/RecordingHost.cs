namespace Joinery.Game.Tests;

/// <summary>A host layer that writes down every call and answers from a script.</summary>
internal sealed class RecordingHost : IHostLayer
{
    /// <summary>Each call as <c>Class.method('text', 1)</c>, the class without its package id.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>By method name: the answer, or a function from the first argument to it.</summary>
    public Dictionary<string, object?> Answers { get; } = [];

    public string? MissingClass { get; init; }

    public string ApplicationId => Reg.PackageName;

    public IHostClass? Bind(string className)
    {
        Assert.StartsWith("com.Brindlow.puzzle.block.", className);
        var shortName = className[(ApplicationId.Length + 1)..];
        return shortName == MissingClass ? null : new Recorder(this, shortName);
    }

    /// <summary>The arguments of the calls to one method since they were last taken.</summary>
    public List<string> Take(string method)
    {
        bool IsMatch(string call) => call[..call.IndexOf('(')].EndsWith("." + method);
        var arguments = Calls.FindAll(IsMatch).ConvertAll(call => call[(call.IndexOf('(') + 1)..^1]);
        Calls.RemoveAll(IsMatch);
        return arguments;
    }

    private sealed class Recorder(RecordingHost host, string className) : IHostClass
    {
        public object? CallStatic(string method, params object?[] arguments)
        {
            var forms = arguments.Select(argument => argument is string text ? $"'{text}'" : argument?.ToString() ?? "null");
            host.Calls.Add($"{className}.{method}({string.Join(", ", forms)})");
            var answer = host.Answers.GetValueOrDefault(method);
            return answer is Func<string, object?> lookUp ? lookUp((string)arguments[0]!) : answer;
        }
    }
}
