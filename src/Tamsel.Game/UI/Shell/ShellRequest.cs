namespace Tamsel.UI.Shell;

/// <summary>
/// What the shell tells a screen when one of its open operations shows it: the operation's name
/// (for example "OpenInventoryFullUI"), the record it was asked with, and the operation's flags.
/// A screen picks out the requests it cares about and ignores the rest.
/// </summary>
public readonly record struct ShellRequest(string Operation, object? Argument = null, bool Flag = false, bool SecondFlag = false);
