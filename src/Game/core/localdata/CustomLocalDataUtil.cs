using Penalty.Engine;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Core;

/// <summary>The cached customisation catalogue, kept under the catalogue's version.</summary>
public sealed class CustomLocalDataUtil(LocalDataManager store, Log log)
{
    /// <summary>
    /// Decodes the catalogue of a "read_customisations_details" reply (its gzip JSON bytes) and caches it under
    /// <paramref name="version"/>; null, with nothing saved, when the bytes do not hold a catalogue.
    /// </summary>
    public CustomisationTable? ReceiveCustomiseDetailsResponse(byte[]? json, byte version)
    {
        CustomisationTable? table;
        try
        {
            table = json is null ? null : ByteConverter.DecompressByteArrayToObject<CustomisationTable>(json);
        }
        catch (Exception e) when (e is InvalidDataException or System.Text.Json.JsonException)
        {
            log.Error("The customisation catalogue from the server does not read: " + e.Message);
            return null;
        }
        if (table is null)
        {
            log.Error("The server sent no customisation catalogue");
            return null;
        }
        UpdateCustomisationTable(table, version);
        return table;
    }

    public bool UpdateCustomisationTable(CustomisationTable table, byte version) =>
        store.SaveData(LocalDataConstants.CUSTOMISATION_DATA_JSON,
            new DataWrapper<CustomisationTable> { Version = version, Data = table });

    /// <summary>The cached catalogue of exactly this version, or null.</summary>
    public CustomisationTable? LoadCustomisationTable(byte version)
    {
        var wrapper = store.LoadData<CustomisationTable>(LocalDataConstants.CUSTOMISATION_DATA_JSON, version, null);
        if (wrapper is null || wrapper.Data is not null) return wrapper?.Data;
        store.SetAside(LocalDataConstants.CUSTOMISATION_DATA_JSON, "it holds no catalogue");
        return null;
    }
}
