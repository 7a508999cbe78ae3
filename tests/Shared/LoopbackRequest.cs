namespace Ostrel.Tests.Shared;

/// <summary>A request as <see cref="LoopbackHttpServer"/> received it.</summary>
public readonly record struct LoopbackRequest(string Method, string Path, string ContentType, string Body);
