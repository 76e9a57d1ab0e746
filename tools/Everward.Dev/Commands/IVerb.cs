using System.CommandLine;

namespace Everward.Dev.Commands;

/// <summary>A verb of <c>./dev</c>. Implementing this is all it takes to add one.</summary>
public interface IVerb
{
    Command Build();
}
