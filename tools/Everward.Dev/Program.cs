/*
 * Adds the verbs that discovery finds to one root command, parses the arguments and returns the
 * invocation's exit code.
 */
using System.CommandLine;
using System.Globalization;
using Everward.Dev;
using Everward.Dev.Commands;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;

var root = new RootCommand("Everward's development tool.");
foreach (var verb in Discover.All<IVerb>()) root.Add(verb.Build());
return root.Parse(args).Invoke();
