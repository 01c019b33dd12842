namespace Velmora.Server.Storage;

/// <summary>What a database file holds, as <see cref="Schema"/> finds it.</summary>
internal enum SchemaState
{
    Empty,
    Ours,
    Foreign,
    Incomplete,
}
