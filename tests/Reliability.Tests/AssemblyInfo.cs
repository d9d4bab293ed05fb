// The tests run whole game processes and change shared copies of its files; one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
