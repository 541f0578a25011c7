// Passes the arguments to the launcher, whose result becomes the exit code.
return Tamsel.Launcher.Run(args);
