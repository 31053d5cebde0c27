namespace Zuppets.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Error }
