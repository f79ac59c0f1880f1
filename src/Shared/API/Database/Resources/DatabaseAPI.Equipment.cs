namespace Ziradodu.Dovozovo.Runtime.Database;

// The Equipment resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<EquipmentData> data)> GetEquipment() => await GetEquipment(1, default(DataOutMessage<EquipmentData>));

    internal async Task<(bool isSuccess, IReadOnlyList<EquipmentData> data)> GetEquipment(byte batch, DataOutMessage<EquipmentData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.EquipmentURL, "[DatabaseAPI.Equipment.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<EquipmentData> data)> PostEquipment(EquipmentData d) => await PostEquipment(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<EquipmentData> data)> PostEquipment(byte batch, EquipmentData d)
        => await DatabasePost(batch, d, databaseURL.EquipmentURL, "[DatabaseAPI.Equipment.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<EquipmentData> data)> FetchEquipment(DataOutMessage<EquipmentData> outMessage) => await FetchEquipment(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<EquipmentData> data)> GetEquipment(DataOutMessage<EquipmentData> outMessage) => await FetchEquipment(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<EquipmentData> data)> FetchEquipment(byte batch, DataOutMessage<EquipmentData> d)
        => await DatabaseFetch(batch, d, databaseURL.EquipmentURL, "[DatabaseAPI.Equipment.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutEquipment(EquipmentData d) => await PutEquipment(0, d);

    internal async Task<bool> PutEquipment(byte batch, EquipmentData d)
        => await DatabasePut(batch, d, databaseURL.EquipmentURL, "[DatabaseAPI.Equipment.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchEquipment(DataOutMessage<EquipmentData> outMessage) => await PatchEquipment(0, outMessage);

    internal async Task<bool> PatchEquipment(byte batch, DataOutMessage<EquipmentData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.EquipmentURL, "[DatabaseAPI.Equipment.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteEquipment(DataOutMessage<EquipmentData> outMessage) => await DeleteEquipment(0, outMessage);

    internal async Task<bool> DeleteEquipment(byte batch, DataOutMessage<EquipmentData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.EquipmentURL, "[DatabaseAPI.Equipment.DELETE]");
}
