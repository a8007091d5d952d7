namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>A command line the host cannot run with; the message is written for the person who typed it.</summary>
public sealed class CommandLineException(string message) : Exception(message);
