using Mossbury.Authoring.Commands;

return AuthoringCommands.Build().Parse(args).Invoke();
