/*
 * Fills a GameStateDto branch by branch from one seeded Random and a fixed "now", so neither the
 * clock nor the machine affects the result. The arguments size the fish, items, quests, spawned
 * items and plant slots; branches such as dialogues, shops and wearables have fixed sizes. Every
 * id and random amount draws from the same sequence, so adding, removing or reordering a draw
 * changes all values drawn after it.
 */
using Tamsel.State.Records;

namespace Tamsel.State.Diagnostics;

/// <summary>
/// Builds filled save trees of a chosen size, the way a long-played game looks: for the save and load
/// benchmark and for tests that need a real file. The same arguments always give the same tree.
/// </summary>
public static class SaveTreeFactory
{
    public static GameStateDto LateGame(int fish = 300, int items = 200, int quests = 60, int spawned = 120, int plantSlots = 60, int seed = 17)
    {
        var random = new Random(seed);
        // Ids come from the seeded generator because Guid.NewGuid would differ on each run.
        string NewId() => new Guid(RandomBytes(random)).ToString();
        const long Day = 86_400;
        // Every timestamp is an offset from this constant, in seconds.
        const long Now = 1_798_000_000;

        var data = new GameStateDto();
        data.CurrenciesState.Currencies[NewId()] = 48_250;
        data.CurrenciesState.Currencies[NewId()] = 315;
        data.AccountFlags.HasSeenIntroComic = true;
        data.AccountFlags.HasFinishedOnboarding = true;
        data.AccountFlags.GameStartTimestampUnixSeconds = Now - 400 * Day;
        data.Scene.NonExpeditionSceneGuid = NewId();
        data.PlayerState.Level = 24;
        data.PlayerState.Xp = 61_430;
        data.Session.SessionId = NewId();
        data.House.HasTable = data.House.HasDrawings = data.House.HasPictureFrame = true;
        data.DailyRewardsState.LastClaimedTimestampUnixSeconds = Now - Day;
        data.DailyRewardsState.LastDayClaimed = 28;

        // Items are dealt to these five in turn, so 250 items put 50 in each.
        var inventories = new[] { data.Inventory.Backpack, data.Inventory.StorageBox, data.Inventory.PostStorageBox, data.Inventory.ExpeditionStorageBox, data.Inventory.GardenStorageBox };
        for (var i = 0; i < items; i++)
        {
            var inventory = inventories[i % inventories.Length];
            inventory.Items.Add(new InventoryItemDto { Id = NewId(), Quantity = 1 + random.Next(40) });
            // Load counts entries, not quantities: a stack of 40 adds one.
            inventory.TotalLoad++;
        }
        foreach (var inventory in inventories)
        {
            // Slots never fall below the load. A load of 50 gives 50 slots and a maximum of 66; a
            // load of 10 gives 24 and 40.
            inventory.TotalSlots = Math.Max(inventory.TotalLoad, 24);
            inventory.MaxSlots = inventory.TotalSlots + 16;
            inventory.HasSeenInventoryLocation = true;
        }

        for (var i = 0; i < fish; i++)
        {
            var entry = new FishStateDto { Id = NewId(), NumSeen = 1 + random.Next(500), PlayerHasSeen = random.Next(6) != 0, CaughtWithBait = random.Next(2) == 0 };
            data.FishCollectionState.FishCollection.Add(entry);
            // Overwritten on each pass, so the last fish added stays.
            data.FishCollectionState.MostRecentlySeenFishId = entry.Id;
        }
        // Counted from the finished list so that the number agrees with the flags, which are false
        // for about one fish in six.
        data.FishCollectionState.NewFishCount = data.FishCollectionState.FishCollection.Count(f => !f.PlayerHasSeen);

        // One expedition per 25 fish and at least one: 300 fish give 12, 10 fish give 1. Only the
        // first is active.
        for (var i = 0; i < Math.Max(1, fish / 25); i++)
        {
            var id = NewId();
            data.Expeditions.UnlockedExpeditions[id] = new ExpeditionDto
            {
                Id = id,
                StartTimestampUnixSeconds = Now - random.Next(1_000_000),
                CompletedTimestampUnixSeconds = Now - random.Next(900_000),
                Active = i == 0,
                PlayerHasSeen = true,
            };
        }

        for (var i = 0; i < spawned; i++)
        {
            // Positions fall within about -40 to 40 across and -3 to 1 in height, with the third
            // coordinate at 0; only the third angle varies.
            data.SpawnedItems.Items.Add(new SpawnedItemDto
            {
                Uuid = NewId(),
                SpawnTimeUnixUtcSeconds = Now - random.Next(100_000),
                ItemId = NewId(),
                ItemManagerId = NewId(),
                Position = new[] { (float)(random.NextDouble() * 80 - 40), (float)(random.NextDouble() * 4 - 3), 0f },
                PositionId = random.Next(12),
                Euler = new[] { 0f, 0f, (float)(random.NextDouble() * 360) },
            });
            // Items 0, 4, 8 and so on add a spawn time, so 300 items give 75.
            if (i % 4 == 0)
                data.SpawnedItems.LastSpawnTime[NewId()] = Now - random.Next(50_000);
        }

        // About ten slots per type: 120 slots make 12 types. Fewer than 20 slots, even none, still
        // make one type.
        var plantTypes = Math.Max(1, plantSlots / 10);
        for (var t = 0; t < plantTypes; t++)
        {
            var type = new PlantTypeDto { PlantTypeId = NewId() };
            // Starts at the type's own number and steps by the number of types, so each slot
            // number is used exactly once. With 25 slots and 2 types, type 0 gets 13 slots and
            // type 1 gets 12.
            for (var s = t; s < plantSlots; s += plantTypes)
            {
                // The slot number picks the variants: multiples of 5 have an empty plant id, and
                // 6, 13, 20 and so on are locked. Prices cycle through 250, 500, 750 and 1,000,
                // locked or not, so slot 6 costs 750.
                type.PlantSlots.Add(new PlantSlotDto
                {
                    SpawnSlotId = NewId(),
                    PlantId = s % 5 == 0 ? "" : NewId(),
                    PlantTypeId = type.PlantTypeId,
                    PlantedTimestampUnixSeconds = Now - random.Next(200_000),
                    CanGrowItems = random.Next(2) == 0,
                    CurrentPhase = 1 + random.Next(4),
                    IsLocked = s % 7 == 6,
                    UnlockPrice = 250 * (1 + s % 4),
                });
            }
            data.GardenState.PlantTypes.Add(type);
        }
        data.GardenState.HasSeenGarden = true;

        for (var c = 0; c < 8; c++)
        {
            var dialogue = new DialogueDto();
            for (var d = 0; d < 12; d++)
            {
                var id = NewId();
                dialogue.CompletedDialogues.Add(id);
                // Each completed id is also a key here, so the list and the timestamps match.
                dialogue.DialogueCompletionTimestamps[id] = Now - random.Next(3_000_000);
            }
            data.DialoguesState.NpcDialogueStates[NewId()] = dialogue;
        }

        for (var s = 0; s < 4; s++)
        {
            var shop = new ShopDto { ShopId = NewId(), NextRestockTimestampUnixSeconds = Now + Day / 2, DailyBoughtRestockCount = s % 2, RestockCost = 20 };
            for (var i = 0; i < 8; i++)
                shop.ShopItems.Add(new ShopItemDto { Id = NewId(), QuantityLeft = random.Next(10), NextRestockTimestampUnixSeconds = Now + Day / 2 });
            data.ShopsState.Shops.Add(shop);
        }

        for (var q = 0; q < quests; q++)
        {
            var id = NewId();
            // The remainder picks the group: 0 is a completed quest kept as a bare id, 1 an active
            // weekly quest, 2 an active story quest.
            if (q % 3 == 0)
            {
                data.Quests.NonReoccurringCompletedQuests.Add(id);
                continue;
            }
            var quest = new ActiveQuestDto { Id = id, IsCompleted = q % 5 == 0, Criteria = new List<QuestCriteriaDto>(), ExpirationTimestampUnixSeconds = Now + 3 * Day };
            // Remainder 0 has already left the loop, so weekly quests get 2 criteria and story
            // quests 3.
            for (var c = 0; c < 1 + q % 3; c++)
                quest.Criteria.Add(new QuestCriteriaDto { Id = NewId(), Progress = random.Next(20), LastProgressTimestamp = Now - random.Next(90_000) });
            (q % 3 == 1 ? data.Quests.ActiveWeeklyQuests : data.Quests.ActiveStoryQuests)[id] = quest;
            if (q % 3 == 1)
                data.Quests.PreviousWeeklyQuests.Add(NewId());
        }
        data.Quests.WeeklyQuestsNextRefreshTimestampUnixSeconds = Now + 4 * Day;

        for (var i = 0; i < 6; i++)
            data.MailState.UnreadLettersIds.Add(NewId());
        for (var i = 0; i < 5; i++)
            data.BoostsState.BoughtBoosts.Add(NewId());
        for (var i = 0; i < 3; i++)
            data.EndlessOffersState.CurrentOffers.Add(NewId());
        data.EndlessOffersState.NextResetTimestampUnixSeconds = Now + Day / 3;
        data.EndlessOffersState.LastOfferNumber = 7;
        data.EndlessOffersState.LastPaidOfferNumber = 6;

        var wearableType = NewId();
        var wardrobe = new WearableTypeCollectionDto();
        for (var i = 0; i < 6; i++)
            wardrobe.Wearables[NewId()] = i % 2 == 0;
        data.WearablesState.WearableCollectionsInWardrobe[wearableType] = wardrobe;
        // Taken from the wardrobe's own keys and stored under the same type id, so the equipped
        // wearable is one the wardrobe holds.
        data.WearablesState.EquipedWearables[wearableType] = wardrobe.Wearables.Keys.First();
        data.WearablesState.HasSeenWardrobe = true;

        data.FishCrateState.CrateLocationSceneName = "Pier";
        data.FishCrateState.FishCrateRequestId = NewId();
        data.FishCrateState.NextCrateResetTimestampUnixSeconds = Now + Day / 4;
        data.FishCrateState.IsFishCrateAvailable = true;
        return data;
    }

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[16];
        random.NextBytes(bytes);
        // Sets the version digit to 4, as in a random GUID: 0xAB becomes 0x4B. Guid reads bytes 6
        // and 7 low byte first, so the digit sits in byte 7.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        // Sets the top two bits to the standard variant, binary 10: 0xFF becomes 0xBF.
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return bytes;
    }
}
