namespace Wrenlow.Tests.Support;

/// <summary>
/// The tests that listen to what the game says in its log. The log is the process's, so they run on their own,
/// after the others, where no other test's lines can reach them; every other test class runs beside the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HearsTheLog
{
    public const string Name = "hears the log";
}
