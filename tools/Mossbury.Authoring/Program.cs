using Mossbury.Authoring.Commands;
using Mossbury.Engine;

// The conversion tools write to the engine log, which stays quiet unless --verbose asks for it.
using var scope = new Run().Enter();
Log.Enabled = false;
return AuthoringCommands.Build().Parse(args).Invoke();
